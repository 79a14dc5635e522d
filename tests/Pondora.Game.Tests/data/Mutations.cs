/*
 * Damages a good save in one randomly chosen way and returns a description for the failure message
 * along with the result. File works on the bytes of the indented settings file, and Record on the
 * compact JSON of one stored record; both use the same replace helpers. All choices come from the
 * Random passed in, so a seed repeats its cases, and adding, removing or reordering a draw changes
 * every case after it.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Pondora.Game.Tests.SaveData;

/// <summary>Seeded damage of the kinds a disk, a crash or a hand does to a save: each returns what it did and the result.</summary>
public static class Mutations
{
    /// <summary>
    /// The brackets balance, so the value is well-formed JSON and only its depth is unusual.
    /// </summary>
    private static readonly string Deep = new string('[', 2000) + new string(']', 2000);

    public static (string how, byte[] bytes) File(byte[] good, Random r)
    {
        string text = Encoding.UTF8.GetString(good);
        switch (r.Next(9))
        {
            case 0:
            {
                // Next excludes the length itself, so at least one byte is lost; 0 gives an empty
                // file.
                int at = r.Next(good.Length);
                return ($"cut at byte {at}", good[..at]);
            }
            case 8:
                // An escape made into half of a surrogate pair: valid JSON that no text can hold.
                return ("an escape made a lone surrogate", Bytes(ReplaceOne(text, "\\u00", "\\uD8", r)));
            case 1:
            {
                // The caller uses the same good array for later cases, so the change is made on a
                // copy.
                var b = (byte[])good.Clone();
                int at = r.Next(b.Length), bit = r.Next(8);
                b[at] ^= (byte)(1 << bit);
                return ($"bit {bit} of byte {at} flipped", b);
            }
            case 2:
            {
                var b = (byte[])good.Clone();
                int at = r.Next(b.Length);
                b[at] = (byte)r.Next(256);
                return ($"byte {at} set to {b[at]}", b);
            }
            case 3:
            {
                int at = r.Next(good.Length);
                // In UTF-8, 0xFF never occurs, 0xC3 and 0xE9 must be followed by continuation
                // bytes, and 0x80 is a continuation byte that needs a lead before it.
                byte bad = new byte[] { 0xFF, 0xC3, 0xE9, 0x80 }[r.Next(4)];
                return ($"byte {bad:X2} (not UTF-8) put in at {at}", good[..at].Append(bad).Concat(good[at..]).ToArray());
            }
            case 4:
            {
                // Only the kind is changed; the value beside it stays, so the two may disagree.
                var (from, to) = r.Next(2) == 0 ? ("\"t\": \"i\"", "\"t\": \"" + "fs"[r.Next(2)] + "\"") : ("\"t\": \"s\"", "\"t\": \"" + "if"[r.Next(2)] + "\"");
                return ($"kind {from} made {to}", Bytes(ReplaceOne(text, from, to, r)));
            }
            case 5:
            {
                // An entry is a name at four spaces, lines at six, and a closing brace at four.
                // The pattern depends on that layout and on \n line ends, and at least one entry
                // must match or the index below throws.
                var entries = Regex.Matches(text, "\\n    \"[^\\n]*\": \\{\\n(?:      [^\\n]*\\n)*    \\}").Cast<Match>().ToList();
                var e = entries[r.Next(entries.Count)];
                return ($"entry at {e.Index} twice", Bytes(text.Insert(e.Index + e.Length, "," + e.Value)));
            }
            case 6:
            {
                // 1e39 overflows a float, 99999999999 an int but not a float, and 1e400 even a
                // double.
                string huge = new[] { "1e39", "-1e39", "99999999999", "1e400" }[r.Next(4)];
                return ($"a number made {huge}", Bytes(ReplaceOneRegex(text, "\"v\": -?[0-9][0-9.eE+-]*", "\"v\": " + huge, r)));
            }
            default:
                // The old value moves to a member "w", so the JSON stays well-formed.
                return ("a value nested 2000 deep", Bytes(ReplaceOne(text, "\"v\": ", "\"v\": " + Deep + ", \"w\": ", r)));
        }
    }

    public static (string how, string text) Record(string good, Random r)
    {
        switch (r.Next(8))
        {
            case 0:
            {
                int at = r.Next(good.Length);
                return ($"cut at {at}", good[..at]);
            }
            case 1:
            {
                int at = r.Next(good.Length);
                // The 15 must equal the length of this string, which mixes JSON's own marks with
                // characters found in names and id_count texts.
                char c = "\"{}[],:0a_x|\\ \u00e9"[r.Next(15)];
                return ($"character {at} made '{c}'", good[..at] + c + good[(at + 1)..]);
            }
            case 2:
            {
                // A letter of a member name changed: a flipped byte in a name.
                var names = Regex.Matches(good, "\"([a-zA-Z]+)\":").Cast<Match>().ToList();
                var m = names[r.Next(names.Count)];
                int at = m.Index + 1 + r.Next(m.Groups[1].Length);
                // The + 1 above skips the opening quote. Flipping this bit turns e into m and t
                // into |, so pet can become pe|; a capital T becomes a backslash, which breaks the
                // JSON itself.
                return ($"a letter of '{m.Groups[1].Value}' changed", good[..at] + (char)(good[at] ^ 0x08) + good[(at + 1)..]);
            }
            case 3:
                return ("a number made a text", ReplaceOneRegex(good, ":-?[0-9][0-9.eE+-]*", ":\"x\"", r));
            case 4:
            {
                // Matches only when the first member is a plain text, number or boolean with
                // another member after it; otherwise the record is returned unchanged.
                var m = Regex.Match(good, "^\\{(\"[a-zA-Z]+\":(?:\"[^\"]*\"|[-0-9.eE+]+|true|false)),");
                return m.Success ? ("the first member twice", "{" + m.Groups[1].Value + "," + good[1..]) : ("unchanged", good);
            }
            case 5:
            {
                string huge = new[] { "1e39", "-1e39", "99999999999", "1e400" }[r.Next(4)];
                // The pattern needs a colon before the number, so elements of a list are not
                // touched.
                return ($"a number made {huge}", ReplaceOneRegex(good, ":-?[0-9][0-9.eE+-]*", ":" + huge, r));
            }
            case 6:
                // Position 1 is just inside the opening brace, and the trailing comma needs a
                // member after it.
                return ("a member nested 2000 deep", good.Insert(1, "\"deep\":" + Deep + ","));
            default:
            {
                // A lone half of a surrogate pair: text that no UTF-8 file can hold.
                int at = good.IndexOf("\":\"", StringComparison.Ordinal);
                // A record without a text member, such as userData, has no place for the
                // surrogate. Otherwise at + 3 is the first character inside the text.
                if (at < 0) return ("unchanged", good);
                return r.Next(2) == 0
                    ? ("a lone surrogate in a text", good.Insert(at + 3, "\uD800"))
                    : ("an escaped lone surrogate in a text", good.Insert(at + 3, "\\ud800"));
            }
        }
    }

    private static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    private static string ReplaceOne(string text, string what, string with, Random r) =>
        ReplaceOneRegex(text, Regex.Escape(what), with, r);

    /// <summary>
    /// Replaces one randomly chosen match. Without a match the text comes back unchanged and
    /// nothing is drawn from r. The replacement is spliced in literally, so a $ in it has no
    /// special meaning.
    /// </summary>
    private static string ReplaceOneRegex(string text, string pattern, string with, Random r)
    {
        var all = Regex.Matches(text, pattern).Cast<Match>().ToList();
        if (all.Count == 0) return text;
        var m = all[r.Next(all.Count)];
        return text[..m.Index] + with + text[(m.Index + m.Length)..];
    }
}
