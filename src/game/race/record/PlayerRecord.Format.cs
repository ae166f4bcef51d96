using System.Globalization;
using System.Text;

namespace Kerbside.Game;

/// <summary>
/// The record that players exchange: between two marks, samples of the form <c>time:field,…,field:</c>, as UTF-8 packed
/// with LZMA. See docs/race-records.md.
/// </summary>
public partial class PlayerRecord
{
    public const string TRACK_DATA_VERIFY_START_FLAG = "qor#", TRACK_DATA_VERIFY_END_FLAG = "#qor";

    public const int CAR_POS_X = 0, CAR_POS_Y = 1, CAR_POS_Z = 2, CAR_ANGLE_X = 3, CAR_ANGLE_Y = 4, CAR_ANGLE_Z = 5;
    public const int CAR_BRAKE = 6, CAR_NITRO = 7, CAR_PATH_COUNT = 8, CAR_TARGET_DIS = 9;
    const int FieldCount = 10;

    // A record comes from a stranger. These leave room for a race of over half an hour.
    public const int MaxPackedBytes = 4 << 20, MaxTextBytes = 8 << 20;

    const string DiagnosticFile = "1_0";

    public readonly StringBuilder playerRecordData = new(TRACK_DATA_VERIFY_START_FLAG);
    public bool recordDataEndFlagAdded;

    /// <summary>The ghost's samples that are still to be replayed: their times, and a queue for each field.</summary>
    public readonly Queue<float> timeList = [];
    public readonly Queue<float>[] carDataList = [.. Enumerable.Range(0, FieldCount).Select(_ => new Queue<float>())];

    public static float setFloatDeci1(float value) => cut(value, 10, 0.1f);

    public static float setFloatDeci2(float value) => cut(value, 100, 0.01f);

    public static float setFloatDeci3(float value) => cut(value, 1000, 0.001f);

    public static float setFloatDeci4(float value) => cut(value, 10_000, 0.0001f);

    /// <summary>Null when the data is damaged or too large.</summary>
    public static byte[]? getDecompressedTrackData(byte[] packed)
    {
        var plain = packed.Length > MaxPackedBytes ? null : Lzma.Decompress(packed, MaxTextBytes);
        if (plain is not null)
            Log.Info("decompresse data success");
        return plain;
    }

    /// <summary>The text of a file in the persistent folder; null when there is none.</summary>
    public static string? readData(string fileName)
    {
        var path = $"{PersistentFolder.Path}/{fileName}";
        Log.Info($"readData fileName: {path}");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Logs how long a sample record takes to pack, and how small it gets.</summary>
    public static void testCompressData()
    {
        var plain = Encoding.UTF8.GetBytes(readData(DiagnosticFile) ?? "");
        Log.Info($"origin file byte length: {plain.Length}");
        Log.Info($"start compress time: {Clock.Now:HH:mm:ss.fff}");
        var packed = Lzma.Compress(plain);
        Log.Info($"end compress time: {Clock.Now:HH:mm:ss.fff}");
        Log.Info($"compressSuccess: {packed.Length > 0}");
        Log.Info($"compressed byte lenght: {packed.Length}");
    }

    /// <summary>The first call closes the record.</summary>
    public byte[] getTrackRecordByteData()
    {
        if (!recordDataEndFlagAdded)
            playerRecordData.Append(TRACK_DATA_VERIFY_END_FLAG);
        recordDataEndFlagAdded = true;
        return Encoding.UTF8.GetBytes(playerRecordData.ToString());
    }

    public byte[] getCompressedTrackData()
    {
        var packed = Lzma.Compress(getTrackRecordByteData());
        Log.Info("compresse data success");
        return packed;
    }

    /// <summary>Takes the ghost's samples from an unpacked record in the persistent folder.</summary>
    public void initRecordData(string fileName) => loadSamples(readData(fileName) ?? "");

    static float cut(float value, float scale, float inverse) => (int)(value * scale) * inverse;

    static bool enqueue(Queue<float> values, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            return false;
        values.Enqueue(value);
        return true;
    }

    void appendSample(RaceScene race)
    {
        var car = race.player;
        var (bPos, bAngle) = (car.carBody.Position, car.carBody.EulerAngles);
        playerRecordData.Append(setFloatDeci3(curTime).ToText()).Append(':');
        foreach (var value in (ReadOnlySpan<float>)[bPos.X, bPos.Y, bPos.Z, bAngle.X, bAngle.Y, bAngle.Z])
            playerRecordData.Append(setFloatDeci4(value).ToText()).Append(',');
        playerRecordData.Append(CultureInfo.InvariantCulture,
            $"{(car.isBraking ? 1 : 0)},{(int)car.nitroState},{race.getPlayerCarNodeCount()},{race.getPlayerCarTargetNodeDis10()}:");
    }

    /// <summary>Gives whether there is anything to replay. A short sample is skipped; one bad number spoils the record.</summary>
    bool loadSamples(string text)
    {
        clearSamples();
        var hasMark = text.StartsWith(TRACK_DATA_VERIFY_START_FLAG, StringComparison.Ordinal);
        var pieces = text[(hasMark ? TRACK_DATA_VERIFY_START_FLAG.Length : 0)..].Split(':');
        for (var piece = 1; piece < pieces.Length; piece += 2)
        {
            var fields = pieces[piece].Split(',', FieldCount + 1);
            if (fields.Length < FieldCount)
                continue;
            if (!enqueue(timeList, pieces[piece - 1]) || carDataList.Zip(fields, enqueue).Contains(false))
            {
                clearSamples();
                break;
            }
        }
        return timeList.Count > 0;
    }

    void clearSamples()
    {
        timeList.Clear();
        foreach (var values in carDataList)
            values.Clear();
    }
}
