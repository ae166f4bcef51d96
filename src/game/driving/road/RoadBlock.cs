namespace Kerbside.Game;

/// <summary>A row of arrow signs that seem to run along it, because each keeps taking its neighbour's place.</summary>
public class RoadBlock : Component
{
    /// <summary>Seconds between two steps.</summary>
    public float flashTime = 0.3f;

    /// <summary>The signs, in the row's order.</summary>
    public Node?[] obj = [];

    /// <summary>Each slot's local position and angles.</summary>
    Vector3[] pos = [], angle = [];

    float timeCount;
    int index;

    public void flash()
    {
        placeSigns(index);
        index = (index + 1) % Math.Max(obj.Length, 1);
    }

    /// <summary>Makes the arrows point and run the other way.</summary>
    public void reverse()
    {
        recordSlots();
        index = 0;
        placeSigns(0);
        foreach (var sign in obj)
            sign.Alive()?.LocalScale *= new Vector3(1, 1, -1);

        Array.Reverse(pos);
        Array.Reverse(angle);
    }

    protected override void OnWake()
    {
        recordSlots();
        if (obj.Length == 0)
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if ((timeCount += Time.Delta) < flashTime)
            return;

        timeCount = 0;
        flash();
    }

    /// <summary>Only once: the road may reverse a row before that has woken.</summary>
    void recordSlots()
    {
        if (pos.Length > 0)
            return;

        pos = Array.ConvertAll(obj, sign => sign.Alive()?.LocalPosition ?? default);
        angle = Array.ConvertAll(obj, sign => sign.Alive()?.LocalEulerAngles ?? default);
    }

    void placeSigns(int shift)
    {
        for (var i = 0; i < obj.Length; i++)
        {
            obj[i].Alive()?.LocalPosition = pos[(i + shift) % obj.Length];
            obj[i].Alive()?.LocalEulerAngles = angle[(i + shift) % obj.Length];
        }
    }
}
