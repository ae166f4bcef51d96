namespace Kerbside.Content;

// TODO: remove once the project has a type of its own.
public static class EmptyNamespace;
