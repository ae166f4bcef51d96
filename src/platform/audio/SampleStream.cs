namespace Kerbside.Platform;

/// <summary>
/// A long clip played from its file. A reader thread keeps the next few blocks in a ring ahead of the voice, going on from
/// the end to the start as a loop does, so that the mixer never waits on the disk and the clip is never held whole.
/// </summary>
/// <remarks>
/// Blocks are counted on across the loops. The reader alone fills a slot, and only with a block that the voice has not
/// reached yet over one that it has left; the voice alone says which block it is in.
/// </remarks>
sealed class SampleStream
{
    /// <summary>Frames in a block, about 0.37 s: a stereo block stays out of the large objects' heap.</summary>
    const int BlockFrames = 1 << 14;

    /// <summary>Blocks held, so that the reader keeps more than a second ahead.</summary>
    const int Ring = 4;

    /// <summary>How often the reader looks for blocks to read: a small share of what it keeps ahead.</summary>
    const int PollMilliseconds = 50;

    static readonly List<SampleStream> Open = [];
    static bool isReading;

    readonly SoundFile file;
    readonly int channels;
    readonly Func<bool> isDone;
    readonly Half[][] blocks;
    readonly long[] held = [.. Enumerable.Repeat(-1L, Ring)];
    readonly int blocksPerLoop;
    long reached, next;
    bool failed;

    /// <summary>Reads the first blocks before it returns, and then keeps reading ahead until the voice is done.</summary>
    public SampleStream(SoundFile file, int channels, Func<bool> isDone)
    {
        (this.file, this.channels, this.isDone) = (file, channels, isDone);
        Frames = file.Length / channels;
        blocksPerLoop = (Frames + BlockFrames - 1) / BlockFrames;
        blocks = [.. Enumerable.Range(0, Ring).Select(_ => new Half[BlockFrames * channels])];
        ReadAhead();
        lock (Open)
        {
            Open.Add(this);
            if (!isReading)
            {
                isReading = true;
                new Thread(() => Read(Open)) { IsBackground = true, Name = "Sound streams" }.Start();
            }
        }
    }

    public int Frames { get; }

    /// <summary>True when every stream has read as far ahead as it may.</summary>
    internal static bool IsCaughtUp
    {
        get
        {
            lock (Open)
                return Open.All(stream => stream.failed || stream.next >= Volatile.Read(ref stream.reached) + Ring);
        }
    }

    /// <summary>The block that holds a frame of a given round of the loop.</summary>
    public long BlockOf(int frame, long round) => round * blocksPerLoop + frame / BlockFrames;

    /// <summary>On the mixer: the voice has left every block before this one.</summary>
    public void Reach(long block) => Volatile.Write(ref reached, block);

    /// <summary>On the mixer: false when the reader has not got that far yet.</summary>
    public bool TryFrame(long block, int frame, out Vector2 value)
    {
        var slot = (int)(block % Ring);
        if (Volatile.Read(ref held[slot]) != block)
        {
            value = default;
            return false;
        }
        var samples = blocks[slot];
        var at = frame % BlockFrames * channels;
        value = channels == 1 ? new((float)samples[at]) : new((float)samples[at], (float)samples[at + 1]);
        return true;
    }

    /// <summary>One thread reads for every stream, and ends when none is left.</summary>
    static void Read(List<SampleStream> open)
    {
        while (true)
        {
            lock (open)
            {
                for (var i = open.Count - 1; i >= 0; i--)
                {
                    if (open[i].isDone())
                    {
                        open[i].file.Dispose();
                        open.RemoveAt(i);
                    }
                }
                if (open.Count == 0)
                {
                    isReading = false;
                    return;
                }
                foreach (var stream in open)
                    stream.ReadAhead();
            }
            Thread.Sleep(PollMilliseconds);
        }
    }

    void ReadAhead()
    {
        if (blocksPerLoop == 0)
            return;
        try
        {
            while (!failed && next < Volatile.Read(ref reached) + Ring)
            {
                var slot = (int)(next % Ring);
                var start = (int)(next % blocksPerLoop) * BlockFrames;
                var count = Math.Min(BlockFrames, Frames - start);
                file.Read(start * channels, blocks[slot].AsSpan(0, count * channels));
                Volatile.Write(ref held[slot], next);
                next++;
            }
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // What has been read plays out, and then the voice falls silent.
            failed = true;
        }
    }
}
