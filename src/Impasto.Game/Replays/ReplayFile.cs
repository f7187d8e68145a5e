using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Impasto.Game.Replays;

/// <summary>One recorded attempt: how the run began, where the attempt lies in it, the state it ended in, and every input event.</summary>
/// <remarks>
/// <para>The file is an input script (the <c>--script</c> format) whose header lines are comments, so any script reader
/// plays its events. A replay always runs from the world's first tick, because the seed's random numbers and the clocks
/// flow through every scene before the attempt; <see cref="AttemptFrame"/> says where the attempt itself begins.</para>
/// <code>
/// # Impasto replay
/// # version 1.0.0+3f2a…
/// # seed 11
/// # mode normal
/// # scene 2
/// # attempt 2 Crow from-frame 1 end-frame 5004
/// # hash 0x0123456789ABCDEF
/// # store int Progress 1
/// # drop 312 5.4309
/// # focus 1 1
/// 6.55 press &lt;Keyboard&gt;/d
/// </code>
/// </remarks>
public sealed class ReplayFile
{
    /// <summary>The first line of every replay.</summary>
    public const string Magic = "# Impasto replay";

    /// <summary>The game version that recorded it.</summary>
    public string Version { get; init; } = string.Empty;

    /// <summary>The world's seed.</summary>
    public ulong Seed { get; init; }

    /// <summary>"easy", "normal" or "hard": the mode the run started in.</summary>
    public string Mode { get; init; } = "normal";

    /// <summary>The scene the world opened with.</summary>
    public int StartScene { get; init; }

    /// <summary>The scene of the attempt.</summary>
    public int AttemptScene { get; init; }

    /// <summary>The scene's name.</summary>
    public string AttemptName { get; init; } = string.Empty;

    /// <summary>The tick count at which the attempt's scene opened.</summary>
    public long AttemptFrame { get; init; }

    /// <summary>The tick count at whose start the attempt ended and <see cref="Hash"/> was taken.</summary>
    public long EndFrame { get; init; }

    /// <summary>The state hash at the start of tick <see cref="EndFrame"/>; null when the run failed before it could be taken.</summary>
    public ulong? Hash { get; init; }

    /// <summary>Why the attempt ended ("restart", "next scene", "saved", "crash").</summary>
    public string Ending { get; init; } = string.Empty;

    /// <summary>The saved values the run read.</summary>
    public IReadOnlyList<StoredValue> Store { get; init; } = [];

    /// <summary>The moments the window fell behind.</summary>
    public IReadOnlyList<HostDrop> Drops { get; init; } = [];

    /// <summary>When the window gained or lost the focus.</summary>
    public IReadOnlyList<FocusChange> Focus { get; init; } = [];

    /// <summary>The input events, one script line each.</summary>
    public IReadOnlyList<string> Events { get; init; } = [];

    /// <summary>The file's text.</summary>
    public string ToText()
    {
        var c = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.AppendLine(Magic);
        b.AppendLine(c, $"# version {Version}");
        b.AppendLine(c, $"# seed {Seed}");
        b.AppendLine(c, $"# mode {Mode}");
        b.AppendLine(c, $"# scene {StartScene}");
        b.AppendLine(c, $"# attempt {AttemptScene} {AttemptName} from-frame {AttemptFrame} end-frame {EndFrame}");
        b.AppendLine(Hash is { } h ? string.Create(c, $"# hash 0x{h:X16}") : "# hash none");
        if (Ending.Length > 0) b.AppendLine(c, $"# ending {Ending}");
        foreach (var v in Store) b.AppendLine(c, $"# store {v.Kind} {JsonSerializer.Serialize(v.Key)} {JsonSerializer.Serialize(v.Text)}");
        foreach (var d in Drops) b.AppendLine(c, $"# drop {d.Frame} {d.HostSeconds.ToString("R", c)}");
        foreach (var f in Focus) b.AppendLine(c, $"# focus {f.Frame} {(f.Focused ? 1 : 0)}");
        foreach (var e in Events) b.AppendLine(e);
        return b.ToString();
    }

    /// <summary>Reads a replay's header; the events stay in the text for the script reader.</summary>
    /// <exception cref="FormatException">The text is not a replay, or a header line is malformed; the message says which.</exception>
    public static ReplayFile Parse(string text, string source = "replay")
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0].TrimEnd('\r') != Magic) throw new FormatException($"{source} is not an Impasto replay (its first line is not \"{Magic}\").");
        var c = CultureInfo.InvariantCulture;
        string version = string.Empty, mode = "normal", name = string.Empty, ending = string.Empty;
        ulong seed = 0;
        ulong? hash = null;
        int start = 0, scene = 0;
        long from = 0, end = -1;
        var store = new List<StoredValue>();
        var drops = new List<HostDrop>();
        var focus = new List<FocusChange>();
        var events = new List<string>();
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (!line.StartsWith("# ", StringComparison.Ordinal))
            {
                if (line.Trim().Length > 0) events.Add(line);
                continue;
            }
            var words = line[2..].Split(' ', 2);
            var rest = words.Length > 1 ? words[1] : string.Empty;
            string Fail(string why) => throw new FormatException($"{source} line {i + 1}: {why} (\"{line}\").");
            switch (words[0])
            {
                case "version": version = rest; break;
                case "seed": if (!ulong.TryParse(rest, NumberStyles.None, c, out seed)) Fail("the seed is not a whole number"); break;
                case "mode": mode = rest is "easy" or "normal" or "hard" ? rest : Fail("the mode is not easy, normal or hard"); break;
                case "scene": if (!int.TryParse(rest, NumberStyles.None, c, out start)) Fail("the scene is not an index"); break;
                case "ending": ending = rest; break;
                case "hash":
                    if (rest == "none") break;
                    if (!rest.StartsWith("0x", StringComparison.Ordinal) || !ulong.TryParse(rest[2..], NumberStyles.AllowHexSpecifier, c, out var h)) Fail("the hash is not 0x and 16 hex digits");
                    else hash = h;
                    break;
                case "attempt":
                    var a = rest.Split(' ');
                    if (a.Length != 6 || a[2] != "from-frame" || a[4] != "end-frame" || !int.TryParse(a[0], NumberStyles.AllowLeadingSign, c, out scene)
                        || !long.TryParse(a[3], NumberStyles.None, c, out from) || !long.TryParse(a[5], NumberStyles.None, c, out end))
                    {
                        Fail("expected \"attempt SCENE NAME from-frame N end-frame N\"");
                    }
                    name = a[1];
                    break;
                case "store": store.Add(ParseStore(rest) ?? throw new FormatException($"{source} line {i + 1}: a malformed saved value (\"{line}\").")); break;
                case "focus":
                    var f = rest.Split(' ');
                    if (f.Length != 2 || !long.TryParse(f[0], NumberStyles.None, c, out var at) || f[1] is not ("0" or "1")) Fail("expected \"focus FRAME 0|1\"");
                    else focus.Add(new FocusChange(at, f[1] == "1"));
                    break;
                case "drop":
                    var d = rest.Split(' ');
                    if (d.Length != 2 || !long.TryParse(d[0], NumberStyles.None, c, out var frame) || !double.TryParse(d[1], NumberStyles.Float, c, out var host)) Fail("expected \"drop FRAME SECONDS\"");
                    else drops.Add(new HostDrop(frame, host));
                    break;
            }
        }
        if (version.Length == 0) throw new FormatException($"{source} names no game version.");
        if (end < 0) throw new FormatException($"{source} has no attempt line.");
        return new ReplayFile
        {
            Version = version,
            Seed = seed,
            Mode = mode,
            StartScene = start,
            AttemptScene = scene,
            AttemptName = name,
            AttemptFrame = from,
            EndFrame = end,
            Hash = hash,
            Ending = ending,
            Store = store,
            Drops = drops,
            Focus = focus,
            Events = events,
        };
    }

    private static StoredValue? ParseStore(string rest)
    {
        var space = rest.IndexOf(' ', StringComparison.Ordinal);
        if (space <= 0) return null;
        var kind = rest[..space];
        if (kind is not ("int" or "float" or "string" or "missing")) return null;
        try
        {
            // Two JSON strings, the key then the value, one after the other.
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(rest[(space + 1)..]), new JsonReaderOptions { AllowMultipleValues = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.String) return null;
            var key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.String) return null;
            var text = reader.GetString()!;
            return reader.Read() ? null : new StoredValue(key, kind, text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
