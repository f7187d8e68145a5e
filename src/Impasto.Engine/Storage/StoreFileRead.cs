using System.Text.Json;

namespace Impasto.Engine.Storage;

/// <summary>The outcome of reading one store file: its values, or that it is missing, or why it is unusable.</summary>
internal sealed class StoreFileRead
{
    private StoreFileRead(Dictionary<string, StoreValue>? values, byte[]? contents, string? problem, bool unreadable = false)
    {
        Values = values;
        Contents = contents;
        Problem = problem;
        IsUnreadable = unreadable;
    }

    /// <summary>The values, when the file was read and parsed.</summary>
    public Dictionary<string, StoreValue>? Values { get; }

    /// <summary>The file's bytes as read, kept to become the backup on the next save.</summary>
    public byte[]? Contents { get; }

    /// <summary>Why the file is unusable, as a short phrase for the log; null when it is fine or missing.</summary>
    public string? Problem { get; }

    public bool IsMissing => Values is null && Problem is null;

    /// <summary>The file holds something, but not the store's contents.</summary>
    public bool IsDamaged => Problem is not null && !IsUnreadable;

    /// <summary>The game may not read the path (permissions, not a regular file, an I/O error): what is there is left alone.</summary>
    public bool IsUnreadable { get; }

    /// <summary>Reads and parses <paramref name="path"/>; never throws.</summary>
    public static StoreFileRead From(string path, long maxBytes)
    {
        try
        {
            // A pipe would wait for a writer and a device never ends: only a regular file is opened.
            if (!FileKind.IsRegularOrUnknown(path))
            {
                return Unreadable("it is not a regular file");
            }

            byte[] contents;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                // A settings file this large is not one the game wrote; reading it whole could
                // exhaust memory, so it is treated as damaged without reading it.
                if (stream.Length > maxBytes)
                {
                    return Damaged($"it is {stream.Length} bytes, over the {maxBytes}-byte limit");
                }

                contents = new byte[stream.Length];
                stream.ReadExactly(contents);
            }

            if (contents.Length == 0)
            {
                return Damaged("it is empty");
            }

            return new StoreFileRead(StoreFileParser.Parse(contents), contents, null);
        }
        catch (FileNotFoundException)
        {
            return new StoreFileRead(null, null, null);
        }
        catch (DirectoryNotFoundException)
        {
            return new StoreFileRead(null, null, null);
        }
        catch (JsonException e)
        {
            return Damaged(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable("it could not be read: " + e.Message);
        }
    }

    private static StoreFileRead Unreadable(string problem) =>
        new(null, null, problem.ReplaceLineEndings(" ").Trim(), unreadable: true);

    // The log takes one line per event, so a multi-line message from the runtime is folded.
    private static StoreFileRead Damaged(string problem) =>
        new(null, null, problem.ReplaceLineEndings(" ").Trim());
}
