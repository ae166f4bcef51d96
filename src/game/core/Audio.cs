/*
 * On its first frame it gives each clip a looping source on a node of its own, so that the clips
 * sound together and not in turn.
 */
namespace Kerbside.Game;

/// <summary>Loops a list of clips, such as a place's ambience.</summary>
public class Audio : Component
{
    public AudioClip[] clips = [];
    public readonly List<AudioSource> sources = [];

    public AudioSource CreateSource(AudioClip clip, bool loop)
    {
        var source = new AudioSource { Clip = clip, Loop = loop };
        Node.Attach(new Node("Audio", source));
        sources.Add(source);
        return source;
    }

    protected override void OnFirstFrame()
    {
        foreach (var clip in clips)
            CreateSource(clip, loop: true).Play();
    }
}
