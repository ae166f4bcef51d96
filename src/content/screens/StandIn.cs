namespace Kerbside.Content;

// TODO: delete when the last dialog of the garage is real.
static class StandIn
{
    public static T For<T>() where T : Component => Group(typeof(T).Name).Hidden().Add(Activator.CreateInstance<T>());
}
