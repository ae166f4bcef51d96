namespace Kerbside.Game;

static class Namespace; // TODO: delete with the first game class.
