using System.Text;

namespace Pondora.Game.Tests.SaveData;

/// <summary>
/// Seeded damage to a full save, the settings file as a whole and each stored record on its own: cut
/// short, flipped bits, bytes that are not UTF-8, a kind changed, an entry or member twice, numbers out
/// of range, deep nesting. Whatever the damage, loading and saving never throw, the store can be written
/// afterwards, and nothing is lost without a word: every entry the save had is still there, or its loss
/// was reported with the damaged file kept aside byte for byte, and every damaged record is kept aside
/// before new progress replaces it. PONDORA_FUZZ_ITERATIONS raises the number of cases (default 150 each).
/// </summary>
public class SaveFuzzTests : IDisposable
{
    private static readonly int Iterations =
        int.TryParse(Environment.GetEnvironmentVariable("PONDORA_FUZZ_ITERATIONS"), out int n) && n > 0 ? n : 150;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pondora-fuzz-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();
    private readonly Action<string> _oldSink = Log.Sink;

    public SaveFuzzTests()
    {
        Directory.CreateDirectory(_dir);
        Log.Sink = _log.Add;
    }

    public void Dispose()
    {
        Log.Sink = _oldSink;
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>A save as a player leaves it after some play, written through the real file store.</summary>
    private Dictionary<string, object> MakeFullSave(string path)
    {
        var store = new FileSettingsStore(path);
        using (var world = GameWorld.CreateForTests(settings: store))
        {
            GameStatics.Reset();
            Data.Load();
            Data.userData.coins = 12345;
            Data.userData.gems = 67;
            Data.userData.keys = 3;
            Data.userData.bestDistance = 4321.5f;
            Data.userData.titleExp = 987.25f;
            for (int i = 0; i < Data.userData.challenges.Count; i += 3) Data.userData.challenges[i] = i;
            Data.duckData.name = "Café";
            Data.duckData.nowCreate = false;
            Data.duckData.pet = 4;
            Data.duckData.bodycolor = new Color(0.2f, 0.4f, 0.6f, 1f);
            Data.itemData.hat[2] = 1;
            Data.itemData.gadget[1] = 5;
            Data.Save();
            Prefs.SetInt("cave.best", 4321);
            Prefs.SetInt("bgmOnOff", 1);
            Prefs.SetFloat("temporary.duckExp", 12.5f);
            Prefs.SetString("latestTitle", "Pond Explorer");
            store.Save();
        }
        return new Dictionary<string, object>(store.Snapshot());
    }

    [Fact]
    public void A_damaged_settings_file_never_crashes_and_loses_nothing_unsaid()
    {
        var goodPath = Path.Combine(_dir, "good.json");
        var good = MakeFullSave(goodPath);
        byte[] goodBytes = File.ReadAllBytes(goodPath);
        var path = Path.Combine(_dir, "settings.json");
        var random = new Random(1313);

        for (int i = 0; i < Iterations; i++)
        {
            var (how, bytes) = Mutations.File(goodBytes, random);
            foreach (var f in Directory.GetFiles(_dir, "settings.json*")) File.Delete(f);
            File.WriteAllBytes(path, bytes);
            _log.Clear();
            string label = $"case {i} ({how})";

            FileSettingsStore store;
            Dictionary<string, string> recordsAtLoad;
            var damagedRecords = new List<string>();
            try
            {
                store = new FileSettingsStore(path);
                using var world = GameWorld.CreateForTests(settings: store);
                GameStatics.Reset();
                Data.Load();
                recordsAtLoad = new[] { Data.UserDataKey, Data.DuckDataKey, Data.ItemDataKey }
                    .Where(Prefs.HasKey).ToDictionary(k => k, k => Prefs.GetString(k));
                damagedRecords.AddRange(recordsAtLoad.Keys.Where(Data.IsDamaged));
                Data.TakeSaveNotices();
                // New progress, so that every damaged record must be set aside before it is replaced.
                Bank.Deposit(10, 0, 0);
                Data.duckData.hat = 1;
                Data.itemData.hat[1] = 1;
                Data.Save();
            }
            catch (Exception ex)
            {
                throw new Xunit.Sdk.XunitException($"{label} threw: {ex}");
            }

            bool fileDamageReported = store.BackupPath != null && File.ReadAllBytes(store.BackupPath).SequenceEqual(bytes);
            foreach (var key in good.Keys)
            {
                bool kept = store.HasKey(key) || store.Snapshot().Values.Contains(good[key]);
                bool named = _log.Any(l => l.StartsWith("error:") && l.Contains(key));
                Assert.True(kept || named || fileDamageReported, $"{label}: '{key}' was lost without a word");
            }
            foreach (var key in damagedRecords)
            {
                var text = recordsAtLoad[key];
                bool aside = store.Snapshot().Any(e => e.Key.StartsWith(key, StringComparison.Ordinal) && e.Value as string == text);
                Assert.True(aside, $"{label}: the damaged '{key}' was replaced without being kept aside");
            }

            // The store goes on: the file it writes reads back whole, without replacement characters.
            var again = new FileSettingsStore(path);
            Assert.True(again.BackupPath == null, $"{label}: the rewritten file is damaged again");
            Assert.False(Encoding.UTF8.GetString(File.ReadAllBytes(path)).Contains('\uFFFD'), $"{label}: U+FFFD was written");
            Assert.True(again.CanSave, label);
        }
    }

    [Fact]
    public void A_damaged_stored_record_never_crashes_and_is_kept_aside_unless_it_reads_whole()
    {
        var goodPath = Path.Combine(_dir, "good.json");
        var good = MakeFullSave(goodPath);
        var random = new Random(2727);
        string[] records = { Data.UserDataKey, Data.DuckDataKey, Data.ItemDataKey };

        for (int i = 0; i < Iterations; i++)
        {
            string key = records[i % records.Length];
            var (how, text) = Mutations.Record((string)good[key], random);
            string label = $"case {i} ({key}, {how}): {Shorten(text)}";
            using var t = new SaveTestWorld();
            foreach (var (k, v) in good)
            {
                if (v is string s) Prefs.SetString(k, s);
                else if (v is int n) Prefs.SetInt(k, n);
                else Prefs.SetFloat(k, (float)v);
            }
            Prefs.SetString(key, text);
            // The store takes no text that a file cannot hold (a lone surrogate): the record meets what it keeps.
            text = Prefs.GetString(key);
            bool damaged;
            try
            {
                Data.Load();
                damaged = Data.IsDamaged(key);
                Data.userData.keys += 1;
                Data.duckData.hat = 2;
                Data.itemData.hat[1] = 1;
                Data.Save();
                Data.Load();
            }
            catch (Exception ex)
            {
                throw new Xunit.Sdk.XunitException($"{label} threw: {ex}");
            }

            if (damaged)
                Assert.True(t.Store.Snapshot().Any(e => (e.Key == key || e.Key.StartsWith(key + ".damaged", StringComparison.Ordinal)) && e.Value as string == text),
                    $"{label}: the damaged text was not kept aside");
            else
                Assert.True(ReadsWhole(key, text), $"{label}: a damaged record was taken as whole");
            Assert.All(Data.userData.challenges, v => Assert.True(float.IsFinite(v), label));
        }
    }

    /// <summary>Whether a text is a record the game may take as it is: the strict reader takes it whole.</summary>
    private static bool ReadsWhole(string key, string text) => key switch
    {
        Data.UserDataKey => SaveJson.TryFromJson(text, out Data.sourceUserData _, out _),
        Data.DuckDataKey => SaveJson.TryFromJson(text, out Data.sourceDucktData _, out _),
        _ => SaveJson.TryFromJson(text, out Data.jsonItemData _, out _),
    };

    private static string Shorten(string s) => s.Length <= 120 ? s : s[..120] + "...";
}
