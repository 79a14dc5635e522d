using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pondora.Engine;

/// <summary>
/// Reads the settings file's bytes into entries, keeping every entry that can still be read.
///
/// A whole, well-formed file is read as JSON in one go. A file that is not (cut short by a full disk,
/// a flipped byte, bytes that are not UTF-8, a hand edit gone wrong) is read entry by entry: each entry
/// is found by its opening <c>"name": {"t":</c>, read on its own, and kept when it reads; only the
/// entries that do not are reported. Nothing here changes a file; the store decides what to keep aside.
/// </summary>
public static class SettingsFileReader
{
    public sealed class Content
    {
        public readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

        /// <summary>What is wrong, one short phrase per damaged entry or stretch, for the log.</summary>
        public readonly List<string> Problems = new();

        /// <summary>Names of entries that were there but could not be read (those whose name could be read).</summary>
        public readonly List<string> DamagedEntries = new();

        /// <summary>True when not one entry could be read from a file that had something in it.</summary>
        public bool NothingReadable;

        public bool Damaged => Problems.Count > 0;
    }

    // The start of one entry: its name, then an object whose first member is the kind or the value. Inside
    // a well-formed string a quote is always escaped, so this never matches within a stored text.
    private static readonly Regex EntryStart = new(
        "\"((?:[^\"\\\\\\r\\n]|\\\\.){0,400})\"\\s*:\\s*\\{\\s*\"[tv]\"\\s*:", RegexOptions.CultureInvariant);

    private static readonly Regex NamedRemains = new("\\G(\"(?:[^\"\\\\\\r\\n]|\\\\.){1,400}\")\\s*:", RegexOptions.CultureInvariant);

    public static Content Read(byte[] bytes)
    {
        var content = new Content();
        if (bytes.Length == 0 || bytes.All(b => b is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t'))
        {
            content.Problems.Add("the file is empty");
            content.NothingReadable = true;
            return content;
        }
        // Bytes that are not UTF-8 would be read as U+FFFD and written back so for good: they are damage,
        // found and reported per entry by the careful reading below.
        if (System.Text.Unicode.Utf8.IsValid(bytes) && TryReadWhole(bytes, content)) return content;
        content.Values.Clear();
        content.Problems.Clear();
        content.DamagedEntries.Clear();
        ReadEntryByEntry(bytes, content);
        return content;
    }

    /// <summary>The whole file as JSON; false when it does not parse, so that the careful reading takes over.</summary>
    private static bool TryReadWhole(byte[] bytes, Content content)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(bytes); }
        catch (JsonException) { return false; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                content.Problems.Add("the file does not hold settings entries");
                content.NothingReadable = true;
                return true;
            }
            try
            {
                foreach (var entry in entries.EnumerateObject()) Take(content, entry.Name, entry.Value);
            }
            catch (InvalidOperationException)
            {
                // A name with an escaped half of a surrogate pair: read entry by entry, which names the damage.
                return false;
            }
        }
        return true;
    }

    private static void ReadEntryByEntry(byte[] bytes, Content content)
    {
        // Latin-1 gives one character per byte, so the positions found in the text are byte positions.
        string text = Encoding.Latin1.GetString(bytes);
        var starts = EntryStart.Matches(text).Cast<Match>().ToList();
        int readUpTo = FirstEntryPosition(text);
        for (int k = 0; k < starts.Count; k++)
        {
            var m = starts[k];
            int end = k + 1 < starts.Count ? starts[k + 1].Index : bytes.Length;
            NoteSkipped(content, text, readUpTo, m.Index);
            readUpTo = end;

            var nameBytes = new ReadOnlySpan<byte>(bytes, m.Groups[1].Index - 1, m.Groups[1].Length + 2);
            string name = ReadName(nameBytes);
            if (name == null)
            {
                content.Problems.Add("an entry whose name cannot be read");
                continue;
            }
            int valueStart = text.IndexOf('{', m.Groups[1].Index + m.Groups[1].Length);
            var span = new ReadOnlyMemory<byte>(bytes, valueStart, end - valueStart);
            if (!TryParseOneValue(span, out var value, out int used, out string why))
            {
                content.Problems.Add($"'{name}' {why}");
                content.DamagedEntries.Add(name);
                continue;
            }
            using (value)
            {
                if (Take(content, name, value.RootElement))
                    NoteSkipped(content, text, valueStart + used, end, trailing: true);
            }
        }
        NoteSkipped(content, text, readUpTo, bytes.Length);
        // The whole file did not read, so something is wrong even when every entry found was whole: most
        // often the file ends early, and the entries after the cut are gone from it.
        if (!content.Damaged) content.Problems.Add("the file is cut short or broken");
        if (content.Values.Count == 0) content.NothingReadable = true;
    }

    /// <summary>Checks one entry and keeps it, or reports it; false when it was not kept.</summary>
    private static bool Take(Content content, string name, JsonElement entry)
    {
        // A key written twice keeps its last value, as a reader of the file would expect; the file still
        // counts as damaged, so the original is kept aside.
        if (content.Values.Remove(name)) content.Problems.Add($"'{name}' is there twice");
        if (TryReadEntry(entry, out var value, out var why))
        {
            content.Values[name] = value;
            return true;
        }
        content.Problems.Add($"'{name}' {why}");
        content.DamagedEntries.Add(name);
        return false;
    }

    /// <summary>One stored entry, {"t": kind, "v": value}, with its value checked against its kind and range.</summary>
    public static bool TryReadEntry(JsonElement e, out object value, out string why)
    {
        try
        {
            return TryReadEntryChecked(e, out value, out why);
        }
        catch (InvalidOperationException)
        {
            // An escaped half of a surrogate pair ("\ud800" alone) cannot even be read as a text.
            value = null;
            why = "has a text with a broken character (half of a surrogate pair)";
            return false;
        }
    }

    private static bool TryReadEntryChecked(JsonElement e, out object value, out string why)
    {
        value = null;
        why = null;
        if (e.ValueKind != JsonValueKind.Object) { why = "is not an object"; return false; }
        // A missing or null value would otherwise surface as a null reference further on.
        if (!e.TryGetProperty("v", out var v) || v.ValueKind == JsonValueKind.Null) { why = "has no value"; return false; }
        string type = e.TryGetProperty("t", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        switch (type)
        {
            case "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = i;
                return true;
            case "f" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && float.IsFinite((float)d):
                // A number beyond the float's range would read as infinity, which the file cannot hold again.
                value = (float)d;
                return true;
            case "s" when v.ValueKind == JsonValueKind.String:
                string text = v.GetString();
                // An escaped half of a surrogate pair ("\ud800" alone) reads, but no file can hold it again.
                if (TextCheck.HasLoneSurrogate(text)) { why = "has a text with a broken character (half of a surrogate pair)"; return false; }
                value = text;
                return true;
            case "i" or "f" or "s":
                why = $"has a value that is not a {(type == "i" ? "32-bit whole number" : type == "f" ? "finite float" : "text")} ({Shorten(v.GetRawText())})";
                return false;
            default:
                why = $"has unknown type '{Shorten(type ?? "none")}'";
                return false;
        }
    }

    /// <summary>Reads exactly one JSON value from the start of the span; what follows it is left unread.</summary>
    private static bool TryParseOneValue(ReadOnlyMemory<byte> span, out JsonDocument doc, out int used, out string why)
    {
        doc = null;
        used = 0;
        why = null;
        if (!System.Text.Unicode.Utf8.IsValid(span.Span))
        {
            // Only the entry with the bad bytes is lost here; the bytes stay in the backup.
            if (!ValueIsValidUtf8(span.Span, out used))
            {
                why = "holds bytes that are not UTF-8 text";
                return false;
            }
        }
        else
        {
            try
            {
                var reader = new Utf8JsonReader(span.Span, isFinalBlock: true, state: default);
                if (!reader.Read() || !reader.TrySkip()) { why = "is cut short"; return false; }
                used = (int)reader.BytesConsumed;
            }
            catch (JsonException) { why = "cannot be read"; return false; }
        }
        try
        {
            doc = JsonDocument.Parse(span[..used]);
            return true;
        }
        catch (JsonException) { why = "cannot be read"; return false; }
    }

    /// <summary>
    /// For a span with bad bytes somewhere: whether the first JSON value in it is whole and free of them (the
    /// bad bytes may lie in what follows it, a damaged stretch before the next entry).
    /// </summary>
    private static bool ValueIsValidUtf8(ReadOnlySpan<byte> span, out int used)
    {
        used = 0;
        try
        {
            var reader = new Utf8JsonReader(span, isFinalBlock: true, state: default);
            if (!reader.Read() || !reader.TrySkip()) return false;
            used = (int)reader.BytesConsumed;
        }
        catch (JsonException) { return false; }
        return System.Text.Unicode.Utf8.IsValid(span[..used]);
    }

    private static string ReadName(ReadOnlySpan<byte> quoted)
    {
        if (!System.Text.Unicode.Utf8.IsValid(quoted)) return null;
        try
        {
            var reader = new Utf8JsonReader(quoted, isFinalBlock: true, state: default);
            return reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException) { return null; }
    }

    /// <summary>Where the entries begin: after <c>"entries": {</c> when that can still be found, else at the start.</summary>
    private static int FirstEntryPosition(string text)
    {
        var m = Regex.Match(text, "\"entries\"\\s*:\\s*\\{");
        return m.Success ? m.Index + m.Length : 0;
    }

    /// <summary>
    /// Text between entries should only be commas, spaces and closing braces; anything else was an entry once
    /// (or part of one) and is reported, so that no loss goes unsaid.
    /// </summary>
    private static void NoteSkipped(Content content, string text, int from, int to, bool trailing = false)
    {
        if (to <= from) return;
        for (int i = from; i < to; i++)
        {
            char c = text[i];
            if (c is ',' or '}' or ' ' or '\n' or '\r' or '\t') continue;
            // The header may be all that is left before the first entry; it holds no player data.
            if (!trailing && from == 0 && IsHeader(text, i, to)) return;
            // What is left of an entry whose opening was cut or damaged still names it, where the name is whole.
            var named = NamedRemains.Match(text, i);
            string name = named.Success && named.Index == i ? ReadName(Encoding.Latin1.GetBytes(named.Groups[1].Value)) : null;
            if (name != null)
            {
                content.Problems.Add($"'{name}' cannot be read");
                content.DamagedEntries.Add(name);
            }
            else content.Problems.Add($"{to - from} bytes at byte {from} that are not a readable entry");
            return;
        }
    }

    private static bool IsHeader(string text, int at, int to) =>
        Regex.IsMatch(text.Substring(at, to - at), "^\\{\\s*(\"version\"\\s*:\\s*\\d+\\s*,\\s*)?\"entries\"\\s*:\\s*\\{\\s*$");

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
