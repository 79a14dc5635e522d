using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// Reads a stored record that does not read whole, member by member, so that one damaged member costs
/// only that member: a member whose value is of the wrong kind or range is left at the record's default,
/// a text cut short keeps the members before the cut, and a member whose name was damaged (a flipped
/// byte made "pet" into "pht", a stray character made "|challenges") is matched back to the one field of
/// the record that is missing and one letter away. A member that matches nothing is dropped from the
/// record; the caller keeps the whole stored text aside, so nothing is lost.
/// </summary>
public static class RecordSalvage
{
    /// <summary>
    /// The record when the text reads whole and every member name is known (<paramref name="problems"/>
    /// empty), else the record rebuilt from what could be read with one phrase per problem. False only
    /// when nothing at all could be read from it.
    /// </summary>
    public static bool TryRead<T>(string text, out T record, out List<string> problems) where T : class, new()
    {
        problems = new List<string>();
        var fields = FieldNames<T>();
        if (SaveJson.TryFromJson(text, out record, out string error))
        {
            var unknown = MemberNames(text).Where(n => !fields.Contains(n)).ToList();
            if (unknown.Count == 0) return true;
        }
        else
        {
            problems.Add(error);
            if (string.IsNullOrWhiteSpace(text)) return false;
        }

        var members = ReadMembers(text, problems);
        if (members == null)
        {
            if (error == null) problems.Add("the text is not a record");
            record = null;
            return false;
        }
        Rename(members, fields, problems);

        var kept = new JsonObject();
        foreach (var (name, value) in members)
        {
            if (!fields.Contains(name)) continue;
            string why;
            try
            {
                var one = new JsonObject { [name] = value?.DeepClone() };
                if (SaveJson.TryFromJson<T>(one.ToJsonString(), out _, out why)) { kept[name] = value?.DeepClone(); continue; }
            }
            catch (InvalidOperationException e)
            {
                why = "a broken character: " + e.Message;
            }
            problems.Add($"'{name}' cannot be read ({why})");
        }
        if (!SaveJson.TryFromJson(kept.ToJsonString(), out record, out string last))
        {
            problems.Add(last);
            record = null;
            return false;
        }
        return true;
    }

    /// <summary>The stored names of the record's members, as the save's JSON setup writes them.</summary>
    private static HashSet<string> FieldNames<T>() => Fields<T>.Names;

    private static class Fields<T>
    {
        public static readonly HashSet<string> Names =
            SaveJson.Options.GetTypeInfo(typeof(T)).Properties.Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
    }

    private static IEnumerable<string> MemberNames(string text)
    {
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text));
        var names = new List<string>();
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return names;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            names.Add(reader.GetString());
            reader.Read();
            reader.Skip();
        }
        return names;
    }

    /// <summary>
    /// The top-level members in their order, as far as they can be read; the members before a break in the
    /// text are kept. Null when the text is not an object at all.
    /// </summary>
    private static List<KeyValuePair<string, JsonNode>> ReadMembers(string text, List<string> problems)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var members = new List<KeyValuePair<string, JsonNode>>();
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject) return members;
                string name = reader.GetString();
                reader.Read();
                long start = reader.TokenStartIndex;
                reader.Skip();
                long end = reader.BytesConsumed;
                var value = JsonNode.Parse(bytes.AsSpan((int)start, (int)(end - start)));
                if (members.Any(m => m.Key == name))
                {
                    problems.Add($"'{name}' is there twice");
                    members.RemoveAll(m => m.Key == name);
                }
                members.Add(new(name, value));
            }
            problems.Add("the text ends before the record does");
        }
        catch (JsonException)
        {
            problems.Add(members.Count == 0 ? "the text cannot be read" : $"the text cannot be read after '{members[^1].Key}'");
        }
        return members.Count == 0 ? null : members;
    }

    /// <summary>Gives a member with a damaged name the name of the one missing field it is a letter away from.</summary>
    private static void Rename(List<KeyValuePair<string, JsonNode>> members, HashSet<string> fields, List<string> problems)
    {
        var present = members.Select(m => m.Key).ToHashSet(StringComparer.Ordinal);
        var missing = fields.Where(f => !present.Contains(f)).ToList();
        for (int i = 0; i < members.Count; i++)
        {
            string name = members[i].Key;
            if (fields.Contains(name)) continue;
            var close = missing.Where(f => OneEditApart(name, f)).ToList();
            if (close.Count == 1)
            {
                problems.Add($"member '{name}' is read as '{close[0]}'");
                members[i] = new(close[0], members[i].Value);
                missing.Remove(close[0]);
            }
            else
            {
                problems.Add($"member '{name}' matches no field and is kept aside with the stored text");
            }
        }
    }

    /// <summary>True when one letter changed, added or removed turns <paramref name="a"/> into <paramref name="b"/>.</summary>
    public static bool OneEditApart(string a, string b)
    {
        if (a == b || Math.Abs(a.Length - b.Length) > 1) return false;
        if (a.Length == b.Length) return a.Zip(b).Count(p => p.First != p.Second) == 1;
        var (shorter, longer) = a.Length < b.Length ? (a, b) : (b, a);
        int i = 0;
        while (i < shorter.Length && shorter[i] == longer[i]) i++;
        return shorter.AsSpan(i).SequenceEqual(longer.AsSpan(i + 1));
    }
}
