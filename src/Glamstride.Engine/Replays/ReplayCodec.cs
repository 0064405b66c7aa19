/*
 * Turns a Replay into bytes with Write and back with Read, two mirrored paths that must change
 * together, since the body has no field names to find its place by. Write sends the header, then
 * the events and checks, through a compressor. Read tests the plain prefix, unpacks the body, then
 * parses the header before the records, because the header's check names fix how many values a
 * state check holds. Both record loops carry the last step along, and each step is stored as its
 * difference from that one. Nothing is kept between calls.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Glamstride.Engine.Input;

namespace Glamstride.Engine.Replays;

/// <summary>
/// Writes and reads replay files (docs/replay-format.md): a magic and a format version, then one
/// deflated body, the header followed by one record per host event. A step that changes nothing
/// costs one bit of a run; reading never trusts a size or count the file gives it.
/// </summary>
public static class ReplayCodec
{
    /// <summary>
    /// Stored low byte first after the magic, so 1 becomes 01 00. Read accepts only an equal
    /// number, so raising it makes files of the earlier format unreadable.
    /// </summary>
    public const ushort FormatVersion = 1;
    /// <summary>
    /// Eight bytes kept outside the compressed body, so Read can refuse a foreign file before
    /// unpacking anything.
    /// </summary>
    public static ReadOnlySpan<byte> Magic => "GSREPLAY"u8;

    // Hostile files: a limit on everything the file can make the reader allocate or loop over.
    public const int MaxBodyBytes = 64 << 20;
    /// <summary>
    /// Counts steps only. It is needed beside the body limit because a repeat record stands for
    /// many frames in a few bytes.
    /// </summary>
    public const long MaxFrames = 4_000_000;
    /// <summary>
    /// Measured in UTF-8 bytes, not characters.
    /// </summary>
    public const int MaxText = 4096;
    public const int MaxEntries = 4096;
    public const int MaxArray = 1 << 16;
    /// <summary>
    /// Caps the names in the header, and through them the array each state check allocates.
    /// </summary>
    public const int MaxCheckValues = 64;
    /// <summary>
    /// Fits the two unsigned bytes in which a width or height is stored.
    /// </summary>
    public const int MaxSide = 16384;
    public const float MaxFrameSeconds = 10f;
    /// <summary>A state check is written after every this many frames.</summary>
    public const int CheckEvery = 60;

    // Record tags; a step's tag is its change bits, below FirstTag.
    private const byte StepDt = 1, StepPressed = 2, StepPosition = 4, StepSteer = 8, StepAction = 16, StepUsed = 32, StepMenu = 64;
    /// <summary>
    /// The seven change bits add up to at most 127, so the top bit alone tells a step from the
    /// other records.
    /// </summary>
    private const byte FirstTag = 0x80;
    private const byte TagCancel = 0x80, TagResize = 0x81, TagBreakAdvance = 0x82, TagBreakSkip = 0x83, TagCheck = 0x84, TagRepeat = 0x85, TagEnd = 0xFF;

    public static byte[] Write(Replay replay)
    {
        using var file = new MemoryStream();
        file.Write(Magic);
        file.WriteByte((byte)FormatVersion);
        file.WriteByte(FormatVersion >> 8);
        // The inner block must close before the bytes are taken: disposing the writer flushes it,
        // and disposing the compressor writes its last block into the file.
        using (var deflate = new DeflateStream(file, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(deflate, Encoding.UTF8))
        {
            WriteHeader(w, replay.Header);
            WriteRecords(w, replay);
        }
        return file.ToArray();
    }

    private static void WriteHeader(BinaryWriter w, ReplayHeader h)
    {
        w.Write(h.GameVersion);
        w.Write(h.LevelHash);
        w.Write(h.Seed);
        w.Write((ushort)h.Width);
        w.Write((ushort)h.Height);
        w.Write7BitEncodedInt(h.Settings.Count);
        foreach (var (key, value) in h.Settings)
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write7BitEncodedInt(h.Progress.Count);
        foreach (var (key, value) in h.Progress)
        {
            w.Write(key);
            // The byte before each value names its type for ReadHeader: 1 an int, 2 a float, 3 an
            // int array with its length first. A new type needs a number here and an arm there;
            // until then it throws.
            switch (value)
            {
                case int i: w.Write((byte)1); w.Write(i); break;
                case float f: w.Write((byte)2); w.Write(f); break;
                case int[] a:
                    w.Write((byte)3);
                    w.Write7BitEncodedInt(a.Length);
                    foreach (int n in a) w.Write(n);
                    break;
                default: throw new ArgumentException($"cannot store a {value.GetType().Name} in a replay");
            }
        }
        w.Write7BitEncodedInt(h.CheckNames.Count);
        foreach (var name in h.CheckNames) w.Write(name);
    }

    private static void WriteRecords(BinaryWriter w, Replay replay)
    {
        // ReadRecords starts from this same step. If the two differed, the first stored difference
        // would decode to something else.
        var last = new ReplayEvent(ReplayEventKind.Step, 0f, default, ControlSample.None);
        long frame = 0;
        int repeats = 0;
        int check = 0;
        // Writes the pending run of unchanged steps as one record. It must run before any other
        // record is written, or that record would land ahead of frames that came before it. For
        // example, 60 equal frames of 1/60 s with no input become a step with its time, a repeat
        // of 59, then the check.
        void FlushRepeats()
        {
            if (repeats == 0) return;
            w.Write(TagRepeat);
            w.Write7BitEncodedInt(repeats);
            repeats = 0;
        }
        foreach (var e in replay.Events)
        {
            switch (e.Kind)
            {
                case ReplayEventKind.Step:
                    byte bits = StepBits(last, e);
                    if (bits == 0) repeats++;
                    else
                    {
                        FlushRepeats();
                        WriteStep(w, bits, e);
                    }
                    // Only steps move this on. A step after a resize or a cancelled pointer is
                    // still compared with the step before it, and the reader does the same.
                    last = e;
                    frame++;
                    // Checks are matched in list order against the count of steps so far, so they
                    // must be sorted by frame.
                    while (check < replay.Checks.Count && replay.Checks[check].Frame == frame)
                    {
                        FlushRepeats();
                        w.Write(TagCheck);
                        // No count is written: the reader takes as many values as the header has
                        // check names, so each check must hold exactly that many.
                        foreach (long v in replay.Checks[check++].Values) w.Write7BitEncodedInt64((long)ZigZagEncode(v));
                    }
                    continue;
                case ReplayEventKind.CancelPointer:
                    FlushRepeats();
                    w.Write(TagCancel);
                    break;
                case ReplayEventKind.Resize:
                    FlushRepeats();
                    w.Write(TagResize);
                    w.Write((ushort)e.Width);
                    w.Write((ushort)e.Height);
                    break;
                case ReplayEventKind.BreakAdvance:
                    FlushRepeats();
                    w.Write(TagBreakAdvance);
                    w.Write(e.Seconds);
                    break;
                case ReplayEventKind.BreakSkip:
                    FlushRepeats();
                    w.Write(TagBreakSkip);
                    break;
            }
        }
        FlushRepeats();
        w.Write(TagEnd);
    }

    /// <summary>
    /// Floats are compared by their bits, not by value, so 0 and -0 count as a change and playback
    /// gets the identical number. A result of 0 means the step can join a run of repeats.
    /// </summary>
    private static byte StepBits(in ReplayEvent last, in ReplayEvent e)
    {
        byte bits = 0;
        if (BitConverter.SingleToInt32Bits(e.Seconds) != BitConverter.SingleToInt32Bits(last.Seconds)) bits |= StepDt;
        if (e.Pointer.Pressed != last.Pointer.Pressed) bits |= StepPressed;
        if (!SameBits(e.Pointer.Position, last.Pointer.Position)) bits |= StepPosition;
        if (BitConverter.SingleToInt32Bits(e.Controls.Steer) != BitConverter.SingleToInt32Bits(last.Controls.Steer)) bits |= StepSteer;
        if (e.Controls.Action != last.Controls.Action) bits |= StepAction;
        if (e.Controls.Used != last.Controls.Used) bits |= StepUsed;
        if (e.Controls.Step != last.Controls.Step) bits |= StepMenu;
        return bits;
    }

    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    /// <summary>
    /// The order of these fields is the format, and ReadStep must follow it. Pressed and Action
    /// have no data of their own: their bit alone means the value flipped.
    /// </summary>
    private static void WriteStep(BinaryWriter w, byte bits, in ReplayEvent e)
    {
        w.Write(bits);
        if ((bits & StepDt) != 0) w.Write(e.Seconds);
        if ((bits & StepPosition) != 0)
        {
            w.Write(e.Pointer.Position.X);
            w.Write(e.Pointer.Position.Y);
        }
        if ((bits & StepSteer) != 0) w.Write(e.Controls.Steer);
        // 0 stands for no device, so the enum's values are shifted up by one; the menu step below
        // works alike.
        if ((bits & StepUsed) != 0) w.Write(e.Controls.Used is { } used ? (byte)(1 + (int)used) : (byte)0);
        if ((bits & StepMenu) != 0) w.Write(e.Controls.Step is { } step ? (byte)(1 + (int)step) : (byte)0);
    }

    /// <summary>The replay in <paramref name="bytes"/>; a <see cref="ReplayFormatException"/> with one line when it cannot be one.</summary>
    public static Replay Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Magic.Length + 2 || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFormatException("not a replay file");
        int version = bytes[Magic.Length] | bytes[Magic.Length + 1] << 8;
        if (version != FormatVersion)
            throw new ReplayFormatException($"replay format {version}, this game reads format {FormatVersion}");
        byte[] body = Inflate(bytes[(Magic.Length + 2)..]);
        try
        {
            using var r = new BinaryReader(new MemoryStream(body), Encoding.UTF8);
            var header = ReadHeader(r);
            var (events, checks) = ReadRecords(r, header.CheckNames.Count);
            return new Replay(header, events, checks);
        }
        catch (EndOfStreamException)
        {
            // An EndOfStreamException is also an IOException, so this clause must come first to
            // keep its own message. A ReplayFormatException matches neither clause and passes
            // through unchanged.
            throw new ReplayFormatException("the replay ends too soon (truncated)");
        }
        catch (Exception e) when (e is FormatException or IOException or ArgumentException or DecoderFallbackException)
        {
            throw new ReplayFormatException($"the replay is damaged ({e.Message})");
        }
    }

    private static byte[] Inflate(ReadOnlySpan<byte> compressed)
    {
        using var input = new MemoryStream(compressed.ToArray());
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        try
        {
            int n;
            while ((n = deflate.Read(buffer)) > 0)
            {
                // Tested before the chunk is stored, so the unpacked body never grows past the
                // limit however well the file is compressed.
                if (body.Length + n > MaxBodyBytes) throw new ReplayFormatException($"the replay unpacks to more than {MaxBodyBytes >> 20} MB");
                body.Write(buffer, 0, n);
            }
        }
        catch (InvalidDataException e)
        {
            throw new ReplayFormatException($"the replay is damaged ({e.Message})");
        }
        return body.ToArray();
    }

    private static ReplayHeader ReadHeader(BinaryReader r)
    {
        string version = Text(r), levels = Text(r);
        int seed = r.ReadInt32();
        int width = r.ReadUInt16(), height = r.ReadUInt16();
        if (width < 1 || height < 1 || width > MaxSide || height > MaxSide) throw new ReplayFormatException($"the replay's picture size {width}x{height} is not one");
        var settings = new List<KeyValuePair<string, string>>();
        for (int i = Count(r, MaxEntries, "settings"); i > 0; i--) settings.Add(new(Text(r), Text(r)));
        var progress = new List<KeyValuePair<string, object>>();
        for (int i = Count(r, MaxEntries, "stored values"); i > 0; i--)
        {
            string key = Text(r);
            // The arms share no common type because of the array, so each value is boxed as its
            // own type. With only the int and float arms, an int would turn into a float.
            object value = r.ReadByte() switch
            {
                1 => r.ReadInt32(),
                2 => r.ReadSingle(),
                3 => ReadArray(r),
                var kind => throw new ReplayFormatException($"stored value '{key}' has unknown kind {kind}"),
            };
            progress.Add(new(key, value));
        }
        var names = new List<string>();
        for (int i = Count(r, MaxCheckValues, "state check values"); i > 0; i--) names.Add(Text(r));
        return new ReplayHeader
        {
            GameVersion = version, LevelHash = levels, Seed = seed, Width = width, Height = height,
            Settings = settings, Progress = progress, CheckNames = names,
        };
    }

    private static int[] ReadArray(BinaryReader r)
    {
        var a = new int[Count(r, MaxArray, "array items")];
        for (int i = 0; i < a.Length; i++) a[i] = r.ReadInt32();
        return a;
    }

    private static (List<ReplayEvent>, List<ReplayCheck>) ReadRecords(BinaryReader r, int checkValues)
    {
        var events = new List<ReplayEvent>();
        var checks = new List<ReplayCheck>();
        var last = new ReplayEvent(ReplayEventKind.Step, 0f, default, ControlSample.None);
        long frame = 0;
        void AddStep(ReplayEvent step)
        {
            if (++frame > MaxFrames) throw new ReplayFormatException($"the replay holds more than {MaxFrames} frames");
            // Every 60 frames must be followed by their check before the next one plays.
            if (frame > CheckedUpTo(checks) + CheckEvery) throw new ReplayFormatException($"the replay has no state check for frame {frame - 1}");
            events.Add(step);
            last = step;
        }
        // Only the end record returns. A body that stops without one runs out in ReadByte, which
        // Read reports as truncated.
        while (true)
        {
            byte tag = r.ReadByte();
            if (tag < FirstTag)
            {
                AddStep(ReadStep(r, tag, last));
                continue;
            }
            switch (tag)
            {
                case TagRepeat:
                    int n = r.Read7BitEncodedInt();
                    // Comparing with the frames still allowed avoids adding two large numbers, and
                    // refuses an oversized run before any of it is expanded.
                    if (n < 1 || n > MaxFrames - frame) throw new ReplayFormatException($"the replay repeats a frame {n} times");
                    for (int i = 0; i < n; i++) AddStep(last);
                    break;
                case TagCheck:
                    // A check fits only right after frame 60, 120 and so on, and only once for
                    // each.
                    if (frame == 0 || frame % CheckEvery != 0 || CheckedUpTo(checks) == frame)
                        throw new ReplayFormatException($"the replay has a state check out of place after frame {frame}");
                    var values = new long[checkValues];
                    for (int i = 0; i < values.Length; i++) values[i] = ZigZagDecode((ulong)r.Read7BitEncodedInt64());
                    checks.Add(new ReplayCheck(frame, values));
                    break;
                case TagCancel: events.Add(new ReplayEvent(ReplayEventKind.CancelPointer, 0f, default, default)); break;
                case TagResize:
                    int w = r.ReadUInt16(), h = r.ReadUInt16();
                    if (w < 1 || h < 1 || w > MaxSide || h > MaxSide) throw new ReplayFormatException($"the replay resizes the picture to {w}x{h}");
                    events.Add(new ReplayEvent(ReplayEventKind.Resize, 0f, default, default, w, h));
                    break;
                case TagBreakAdvance: events.Add(new ReplayEvent(ReplayEventKind.BreakAdvance, Finite(r.ReadSingle(), "a reward break's time"), default, default)); break;
                case TagBreakSkip: events.Add(new ReplayEvent(ReplayEventKind.BreakSkip, 0f, default, default)); break;
                case TagEnd:
                    if (r.BaseStream.Position != r.BaseStream.Length) throw new ReplayFormatException("the replay goes on past its end");
                    return (events, checks);
                default:
                    throw new ReplayFormatException($"the replay has an unknown record {tag:x2} after frame {frame}");
            }
        }
    }

    private static long CheckedUpTo(List<ReplayCheck> checks) => checks.Count == 0 ? 0 : checks[^1].Frame;

    private static ReplayEvent ReadStep(BinaryReader r, byte bits, in ReplayEvent last)
    {
        float dt = (bits & StepDt) != 0 ? FrameTime(r.ReadSingle()) : last.Seconds;
        bool pressed = (bits & StepPressed) != 0 ? !last.Pointer.Pressed : last.Pointer.Pressed;
        var position = (bits & StepPosition) != 0 ? new Vector2(Finite(r.ReadSingle(), "the pointer"), Finite(r.ReadSingle(), "the pointer")) : last.Pointer.Position;
        float steer = (bits & StepSteer) != 0 ? Finite(r.ReadSingle(), "the steering") : last.Controls.Steer;
        // Also covers a value carried over from the last step. NaN would slip through this
        // comparison, but Finite has already refused it.
        if (steer is < -1f or > 1f) throw new ReplayFormatException($"the replay steers at {steer}, outside -1 to 1");
        bool action = (bits & StepAction) != 0 ? !last.Controls.Action : last.Controls.Action;
        var used = last.Controls.Used;
        if ((bits & StepUsed) != 0)
        {
            byte u = r.ReadByte();
            // Gamepad's value sets the highest device accepted; a device numbered above it needs
            // this limit raised.
            if (u > 1 + (int)InputDevice.Gamepad) throw new ReplayFormatException($"the replay names input device {u}");
            used = u == 0 ? null : (InputDevice)(u - 1);
        }
        var menu = last.Controls.Step;
        if ((bits & StepMenu) != 0)
        {
            byte m = r.ReadByte();
            if (m > 1 + (int)MenuStep.Down) throw new ReplayFormatException($"the replay names menu step {m}");
            menu = m == 0 ? null : (MenuStep)(m - 1);
        }
        return new ReplayEvent(ReplayEventKind.Step, dt, new PointerSample(pressed, position), new ControlSample(steer, action, used, menu));
    }

    /// <summary>
    /// Zero is allowed. NaN fails both comparisons and so is refused too.
    /// </summary>
    private static float FrameTime(float seconds) =>
        seconds is >= 0f and <= MaxFrameSeconds ? seconds : throw new ReplayFormatException($"the replay gives a frame of {seconds} s");

    private static float Finite(float value, string what) =>
        float.IsFinite(value) && MathF.Abs(value) < 1e7f ? value : throw new ReplayFormatException($"the replay gives {what} as {value}");

    /// <summary>
    /// Reads what BinaryWriter writes for a string, but tests the length before reading the bytes.
    /// ReadBytes returns a short array at the end of the data, hence the length comparison.
    /// Malformed UTF-8 does not throw; it decodes to replacement characters.
    /// </summary>
    private static string Text(BinaryReader r)
    {
        int bytes = r.Read7BitEncodedInt();
        if (bytes < 0 || bytes > MaxText) throw new ReplayFormatException($"the replay holds a text of {bytes} bytes");
        return Encoding.UTF8.GetString(r.ReadBytes(bytes) is { } b && b.Length == bytes ? b : throw new EndOfStreamException());
    }

    /// <summary>
    /// The encoded number can come out negative, so both ends are tested before a caller loops or
    /// allocates by it.
    /// </summary>
    private static int Count(BinaryReader r, int max, string what)
    {
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > max) throw new ReplayFormatException($"the replay holds {n} {what}, more than {max}");
        return n;
    }

    // Small values either side of zero stay small in a varint.
    private static ulong ZigZagEncode(long v) => (ulong)((v << 1) ^ (v >> 63));
    /// <summary>
    /// The lowest bit holds the sign: 0, -1, 1, -2 are stored as 0, 1, 2, 3. So -64 becomes 127 and
    /// takes one byte, and 127 gives 63 ^ -1, which is -64 again.
    /// </summary>
    private static long ZigZagDecode(ulong v) => (long)(v >> 1) ^ -(long)(v & 1);
}
