namespace Kerbside.Game;

/// <summary>Lets an animation clip send an analytics event.</summary>
public class AnimatorUmengEvent : Component
{
    public void TrackEvent(string eventId) => Host.Analytics.Event(eventId);
}
