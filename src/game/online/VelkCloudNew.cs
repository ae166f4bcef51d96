namespace Kerbside.Game;

// TODO
public partial class VelkCloudNew
{
    public static VelkCloudNew Instance { get; } = new();

    public void TrackLevel_Start(string level_id, string level_name, Action<string?>? listener) { }

    public void TrackLevel_Success(string level_id, Action<string?>? listener) { }

    public void TrackLevel_Failed(string level_id, Action<string?>? listener) { }
}
