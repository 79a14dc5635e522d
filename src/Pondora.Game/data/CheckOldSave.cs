using System.Globalization;
using System.Text;

/// <summary>
/// Brings a save of the game's earlier generation over, once per installation: the three text files of
/// the old format ("userdata_save.txt", "duckdata_save.txt", "itemdata_save.txt", one line of "_"-separated
/// tokens each) in the game's data folder are read and converted into the save records. The same three
/// converters read a cloud save that was stored in the old format.
///
/// Each file is read whole before anything is written: a file with a token that should be a number and is
/// not, or an entry cut short, is refused with a log line, nothing of it is converted, and the file itself
/// is never changed (the game only ever reads the old files).
/// </summary>
public class CheckOldSave : Behaviour
{
    public const string CheckedKey = "check old save";
    public const string UserFile = "userdata_save.txt", DuckFile = "duckdata_save.txt", ItemFile = "itemdata_save.txt";
    public const string DiagnosticObject = "TextSaveShow";

    /// <summary>The three old files' contents, empty when absent.</summary>
    public string save_userdata = "", save_duckdata = "", save_itemdata = "";
    public ExpLevel caculateDuckLV, caculateIQLV;
    /// <summary>The folder the old files are looked for in; null when this installation has none (nothing is read).</summary>
    public string folder;

    /// <summary>A trace of what was converted, for the diagnostic text.</summary>
    public static string text = "";

    private static readonly HashSet<string> UserKeys = new() { "gold", "gem", "key", "bd", "ts", "te", "arcadeexp", "h", "m", "s", "yy", "mm", "dd" };
    private static readonly HashSet<string> ColourNames = new() { "cs", "ec", "ttc", "jpc", "htc", "hc", "wc" };
    private static readonly HashSet<string> ItemSections = new()
    {
        "hat", "costume", "jetpack", "pet", "petlv", "petmasterlv", "gadget", "challengesActive", "challenges",
        "cash", "eye", "hair", "tex", "skin", "petname", "suit", "convenience",
    };
    private static readonly HashSet<string> IgnoredSections = new() { "cash", "eye", "hair", "tex", "skin", "petname", "suit", "convenience" };

    /// <summary>Runs the search unless an earlier start already made it.</summary>
    public void Check()
    {
        if (!Prefs.HasKey(CheckedKey)) GetOldSaveInDevice();
    }

    private GameObject _show;
    private string _shown;

    public override void Update()
    {
        // The diagnostic text is a developer's aid: it is looked for now and then, not searched for every frame.
        if (_show == null && Time.frameCount % 30 != 0) return;
        if (_show == null) _show = GameObject.Find(DiagnosticObject);
        if (_show == null) return;
        if (_shown != null && ReferenceEquals(_shownText, text) && _shownLevel == Data.userData.iqLV) return;
        _shownText = text;
        _shownLevel = Data.userData.iqLV;
        _shown = text + Data.userData.iqLV;
        UI.Ui.SetText(_show, _shown);
    }

    private string _shownText;
    private int _shownLevel;

    /// <summary>Looks for the three old files once and converts what they hold.</summary>
    public void GetOldSaveInDevice()
    {
        Prefs.SetInt(CheckedKey, 1);
        Prefs.Save();
        save_userdata = ReadOldFile(UserFile);
        save_duckdata = ReadOldFile(DuckFile);
        save_itemdata = ReadOldFile(ItemFile);
        if (save_userdata.Length == 0 && save_duckdata.Length == 0 && save_itemdata.Length == 0) return;
        Log.Info("old save found in " + folder + "; converting it");

        if (save_userdata.Length > 0 && ConverSaveUserdata(save_userdata))
        {
            if (caculateDuckLV != null)
            {
                caculateDuckLV.Exp = Data.userData.legacyTitleExp;
                caculateDuckLV.calculate();
                Data.userData.duckLV = (int)caculateDuckLV.Level;
            }
            if (caculateIQLV != null)
            {
                caculateIQLV.Exp = Data.userData.arcadeExp;
                caculateIQLV.calculate();
                Data.userData.iqLV = (int)caculateIQLV.Level;
            }
            Data.Save();
        }
        if (save_duckdata.Length > 0) ConvertSaveDuckdata(save_duckdata);
        if (save_itemdata.Length > 0) ConvertSaveItemdata(save_itemdata);
    }

    private string ReadOldFile(string name)
    {
        if (string.IsNullOrEmpty(folder)) return "";
        string path = Path.Combine(folder, name);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("old save file " + path + " cannot be read (" + e.Message + "); it is left as it is and not converted");
            return "";
        }
    }

    /// <summary>The tokens of an old file's line; the empty pieces a trailing "_" or line break leaves are dropped.</summary>
    private static List<string> Tokens(string line)
    {
        var tokens = new List<string>((line ?? "").Trim().Split('_'));
        while (tokens.Count > 0 && tokens[^1].Trim().Length == 0) tokens.RemoveAt(tokens.Count - 1);
        for (int i = 0; i < tokens.Count; i++) tokens[i] = tokens[i].Trim();
        return tokens;
    }

    /// <summary>Converts the account file; false (and nothing changed) when it is damaged.</summary>
    public static bool ConverSaveUserdata(string line)
    {
        var tokens = Tokens(line);
        var u = Data.userData;
        // Read into a copy first, so a damaged file leaves the record as it was.
        var values = new List<(string key, string value)>();
        for (int i = 0; i < tokens.Count; i++)
        {
            if (!UserKeys.Contains(tokens[i])) continue;
            if (i + 1 >= tokens.Count) return Refuse("account", "\"" + tokens[i] + "\" has no value");
            values.Add((tokens[i], tokens[++i]));
        }
        var parsed = new List<(string key, double value)>();
        foreach (var (key, value) in values)
        {
            bool isFloat = key is "bd" or "te" or "arcadeexp";
            if (isFloat ? !TryFloat(value, out float f) : !TryInt(value, out int _))
                return Refuse("account", "\"" + key + "\" is \"" + value + "\", not a number");
            parsed.Add((key, isFloat ? float.Parse(value, CultureInfo.InvariantCulture) : int.Parse(value, CultureInfo.InvariantCulture)));
        }
        foreach (var (key, v) in parsed)
        {
            switch (key)
            {
                case "gold": u.coins = (int)v; break;
                case "gem": u.gems = (int)v; break;
                case "key": u.keys = (int)v; break;
                case "bd": u.bestDistance = (float)v; break;
                case "ts": u.titleSelect = (int)v; break;
                case "te": u.legacyTitleExp = u.titleExp = (float)v; break;
                case "arcadeexp": u.arcadeExp = (float)v; break;
                case "h": u.hour = (int)v; break;
                case "m": u.minute = (int)v; break;
                case "s": u.second = (int)v; break;
                case "yy": u.year = (int)v; break;
                case "mm": u.month = (int)v; break;
                case "dd": u.day = (int)v; break;
            }
        }
        text += " ConverSaveUserdata/// [" + u.hour + ":" + u.minute + ":" + u.second + "][" + u.day + "/" + u.month + "/" + u.year;
        Data.Save();
        return true;
    }

    /// <summary>Converts the duck file; false (and nothing changed) when it is damaged.</summary>
    public static bool ConvertSaveDuckdata(string line)
    {
        var tokens = new List<string>((line ?? "").Trim().Split('_'));
        var changes = new List<Action<Data.sourceDucktData, Dictionary<int, int>>>();
        int i = 0;
        while (i < tokens.Count)
        {
            if (tokens[i] == "t")
            {
                string name = i + 1 < tokens.Count ? tokens[i + 1] : "";
                if (!ColourNames.Contains(name))
                {
                    i += 2;
                    continue;
                }
                if (i + 4 >= tokens.Count) return Refuse("duck", "the colour \"" + name + "\" is cut short");
                string rgb = tokens[i + 2] + "," + tokens[i + 3] + "," + tokens[i + 4];
                if (!TryColor(rgb, out var colour)) return Refuse("duck", "the colour \"" + name + "\" is \"" + rgb + "\", not three numbers 0 to 255");
                switch (name)
                {
                    case "cs": changes.Add((d, _) => d.bodycolor = colour); break;
                    case "ec": changes.Add((d, _) => d.eyecolor = colour); break;
                    case "ttc": changes.Add((d, _) => d.texturecolor = colour); break;
                }
                i += 5;
                continue;
            }
            if (i + 2 >= tokens.Count)
            {
                // What a trailing "_" or a line break leaves is no entry; anything else is a cut-off one.
                if (tokens.Skip(i).All(t => t.Trim().Length == 0)) break;
                return Refuse("duck", "the last entry is cut short");
            }
            string key = tokens[i + 1].Trim(), value = tokens[i + 2].Trim();
            i += 3;
            if (key == "n")
            {
                changes.Add((d, _) => d.name = value);
                continue;
            }
            if (key is not ("h" or "e" or "tt" or "ht" or "ct" or "jp" or "p" or "nj" or "sj" or "njmk2" or "sjmk2" or "uj")) continue;
            if (!TryNumber(value, out int n)) return Refuse("duck", "\"" + key + "\" is \"" + value + "\", not a number");
            switch (key)
            {
                case "h": changes.Add((d, _) => d.hair = n); break;
                case "e": changes.Add((d, _) => d.eye = n == 0 ? 1 : n); break;
                case "tt": changes.Add((d, _) => d.texture = n); break;
                case "ht": changes.Add((d, _) => d.hat = n); break;
                case "ct": changes.Add((d, _) => d.costume = n); break;
                case "jp": changes.Add((d, _) => d.backpack = n == 0 ? 0 : n + 1); break;
                case "p": changes.Add((d, _) => d.pet = n); break;
                case "nj": changes.Add((_, c) => c[(int)Data.ItemList.Jetpack] = n); break;
                case "sj": changes.Add((_, c) => c[(int)Data.ItemList.SuperJetpack] = n); break;
                case "njmk2": changes.Add((_, c) => c[(int)Data.ItemList.JetpackMKII] = n); break;
                case "sjmk2": changes.Add((_, c) => c[(int)Data.ItemList.SuperJetpackMKII] = n); break;
                case "uj": changes.Add((_, c) => c[(int)Data.ItemList.UltraJetpack] = n); break;
            }
        }
        foreach (var change in changes) change(Data.duckData, Data.itemData.convenienceStore);
        Data.duckData.nowCreate = false;
        text += " ConvertSaveDuckdata";
        Data.Save();
        return true;
    }

    /// <summary>Converts the item file; false (and nothing changed) when it is damaged.</summary>
    public static bool ConvertSaveItemdata(string line)
    {
        var tokens = Tokens(line);
        string section = null;
        int position = 0;
        bool second = false;
        int pairId = 0;
        var changes = new List<Action<Data.sourceItemData, List<float>>>();
        var trace = new StringBuilder();
        foreach (var token in tokens)
        {
            if (ItemSections.Contains(token))
            {
                section = token;
                position = 0;
                second = false;
                continue;
            }
            if (section == null || IgnoredSections.Contains(section)) continue;
            position++;
            if (section == "challengesActive" && second)
            {
                if (!TryFloat(token, out float progress)) return Refuse("item", "a challenge's progress is \"" + token + "\", not a number");
                int id = pairId;
                changes.Add((_, l) => SetChallenge(l, id, progress));
                trace.Append(" [ID:").Append(id).Append("|exp:").Append(token).Append(']');
                second = false;
                continue;
            }
            if (!TryInt(token, out int v)) return Refuse("item", "\"" + section + "\" holds \"" + token + "\", not a whole number");
            int n = position;
            switch (section)
            {
                case "hat": changes.Add((d, _) => Own(d.hat, v, "hat")); break;
                case "costume": changes.Add((d, _) => Own(d.costume, v, "shirt")); break;
                case "jetpack": changes.Add((d, _) => Own(d.backpack, v, "backpack")); break;
                case "pet": changes.Add((d, _) => Own(d.pet, v, "pet")); break;
                case "petlv":
                    if (v >= 2) changes.Add((d, _) => Set(d.pet, n, v, "pet"));
                    break;
                case "petmasterlv":
                    if (v > 0) changes.Add((d, _) => { if (d.pet.ContainsKey(n)) d.pet[n] += v; else Set(d.pet, n, v, "pet"); });
                    break;
                case "gadget":
                    // Pairs: the level, then a value the new game has no use for.
                    if (n % 2 == 1)
                    {
                        int gadget = (n + 1) / 2;
                        changes.Add((d, _) => Set(d.gadget, gadget, v, "gadget"));
                    }
                    break;
                case "challengesActive":
                    pairId = v;
                    second = true;
                    break;
                case "challenges":
                    changes.Add((_, l) => SetChallenge(l, v, -1f));
                    trace.Append(" ,((").Append(v).Append("))");
                    break;
            }
        }
        if (second) return Refuse("item", "the last active challenge has no progress");

        var legacy = new List<float>(new float[RecordTable.CountResource(Data.LegacyChallengeTable)]);
        foreach (var change in changes) change(Data.itemData, legacy);
        Data.userData.legacyChallenges = legacy;
        text += " ConvertSaveItemdata" + trace + " ------";
        Data.Save();
        return true;
    }

    /// <summary>A colour from "r,g,b" (0 to 255 each), opaque.</summary>
    public static Color ConvertColor(string rgb)
    {
        var parts = (rgb ?? "").Split(',');
        return new Color(ConvertNumber(parts.ElementAtOrDefault(0)) / 255f, ConvertNumber(parts.ElementAtOrDefault(1)) / 255f,
            ConvertNumber(parts.ElementAtOrDefault(2)) / 255f, 1f);
    }

    /// <summary>A whole number of the duck file: "nil" and an empty token stand for 0.</summary>
    public static int ConvertNumber(string token) => TryNumber(token, out int n) ? n : 0;

    /// <summary>The number of records of a challenge table.</summary>
    public static int GetChallengeTotal(string table) => RecordTable.CountResource(table);

    /// <summary>Goes on to the logo once the check is done.</summary>
    public void GameStart() => MyLoadScene.LoadScene(SceneNames.Logo);

    private static bool TryColor(string rgb, out Color colour)
    {
        colour = default;
        var parts = rgb.Split(',');
        if (parts.Length != 3) return false;
        foreach (var p in parts)
            if (!TryNumber(p, out int c) || c < 0 || c > 255) return false;
        colour = ConvertColor(rgb);
        return true;
    }

    private static bool TryNumber(string token, out int n)
    {
        n = 0;
        token = token?.Trim() ?? "";
        return token.Length == 0 || token == "nil" || TryInt(token, out n);
    }

    private static bool TryInt(string token, out int n) =>
        int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    private static bool TryFloat(string token, out float f) =>
        float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out f) && float.IsFinite(f);

    private static void Own(Dictionary<int, int> map, int id, string what) => Set(map, id, 1, what);

    private static void Set(Dictionary<int, int> map, int id, int value, string what)
    {
        // An id the item tables no longer have would leave a save entry nothing can show or use.
        if (!map.ContainsKey(id))
        {
            Log.Warn("old save: " + what + " " + id + " is not in this game's tables; left out");
            return;
        }
        map[id] = value;
    }

    private static void SetChallenge(List<float> list, int id, float value)
    {
        if (id < 1 || id > list.Count)
        {
            Log.Warn("old save: challenge " + id + " is not in this game's old challenge list; left out");
            return;
        }
        list[id - 1] = value;
    }

    private static bool Refuse(string file, string why)
    {
        Log.Error("old save: the " + file + " file is damaged (" + why + "); nothing of it is converted and the file is left as it is");
        return false;
    }
}
