/*
 * Tests behaviours loaded from JSON files: ExtraScript turns a file into command lists on an
 * actor, or logs the fault and adds nothing. The first tests play a shipped behaviour over many
 * frames, on one actor and on a copy of it. The fault test feeds broken JSON through AttachJson
 * and reads the log, and the last one runs the checkers over the shipped files without playing
 * them.
 */
using ExtraAPI;

namespace Pondora.Game.Tests.Scripting;

/// <summary>Behaviour files: a sound one plays, a faulty one is logged with the actor and the step and skipped.</summary>
public class CommandListDataTests : ScriptingTestWorld
{
    [Fact]
    public void The_shipped_hover_behaviour_sways_and_bobs_about_its_start()
    {
        var actor = new GameObject("bat");
        // Attach returns null for a file it refuses, so this fails here and not later with an
        // actor that never moves.
        Assert.NotNull(ExtraScript.Attach(actor, "behaviours/hover_sway"));
        float minX = 0f, minY = 0f, maxY = 0f;
        // Eight seconds of play, with the bounds checked in each frame, so a short overshoot is
        // caught as well as a wrong end point.
        for (int i = 0; i < 60 * 8; i++)
        {
            _world.Step(1f / 60f);
            var p = actor.transform.localPosition;
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
            Assert.InRange(p.X, -3.05f, 0.05f);
        }
        Assert.True(minX < -2.8f, "it swings out to the left");
        Assert.InRange(minY, -0.05f, 0.05f);
        // The bob rises to about 0.4 above the start and, by the check before, does not sink below
        // it.
        Assert.InRange(maxY, 0.35f, 0.45f);
        Assert.Equal(0, _world.ErrorCount);
    }

    [Fact]
    public void A_copy_of_a_running_actor_plays_its_own_lists_from_the_start()
    {
        var bat = new GameObject("bat");
        Assert.NotNull(ExtraScript.Attach(bat, "behaviours/hover_sway"));
        // 200 frames are over 3 seconds, so the bat is in the middle of its lists when it is
        // copied.
        _world.RunFrames(200, Dt);
        var copy = GameObject.Instantiate(bat);
        copy.transform.localPosition = new Vector3(20f, 0f, 0f);
        var lists = copy.GetComponents<ExtraControl>();
        // A reference that still pointed at the bat's lists would make the copy run steps that
        // belong to the other actor.
        foreach (var l in lists)
            foreach (var c in l.command)
                if (c.parallelTask != null) Assert.Same(copy, c.parallelTask.gameObject);
        Assert.Same(copy, copy.GetComponent<ExtraExecute>().mainControl.gameObject);
        float batX = bat.transform.localPosition.X;
        // One second: half of it waiting and half at 2 units a second moves the copy 1 unit left,
        // from 20 to about 19.
        _world.RunFrames(60, Dt);
        // The copy waits its half second, then sways left of where it was put at 2 units a second, like a fresh bat.
        Assert.InRange(copy.transform.localPosition.X, 18.9f, 19.2f);
        Assert.NotEqual(batX, bat.transform.localPosition.X);
        Assert.Equal(0, _world.ErrorCount);
    }

    /// <summary>
    /// Steps are counted from 1 in the messages. The row with two lists is a cycle, a to b and back
    /// to a, which has no single step to blame, so only its wording is matched.
    /// </summary>
    [Theory]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "Jump", "duration": 1 } ] } }""", "list \"a\" step 1: unknown command \"Jump\"")]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "Wait" }, { "command": "Loop", "loop": 2 } ] } }""", "list \"a\" step 2: Loop needs a \"parallelTask\"")]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "Parallel", "parallelTask": "b" } ] } }""", "list \"a\" step 1: \"parallelTask\" names the list \"b\"")]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "Wait", "durration": 1 } ] } }""", "list \"a\" step 1: unknown field \"durration\"")]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "Wait", "duration": -1 } ] } }""", "list \"a\" step 1: \"duration\" is -1")]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "SpeedGoto", "vector": [1] } ] } }""", "list \"a\" step 1: \"vector\" must be")]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "Loop", "loop": 0, "parallelTask": "b" } ], "b": [ { "command": "Parallel", "parallelTask": "a" } ] } }""", "runs itself")]
    [InlineData("""{ "main": "z", "lists": { "a": [] } }""", "\"main\" names the list \"z\"")]
    [InlineData("""{ "main": "a", "lists": { "a": [ { "command": "Wait", } """, "not readable JSON")]
    [InlineData("", "missing or empty")]
    public void A_faulty_file_is_logged_with_the_actor_and_step_and_the_actor_gets_nothing(string json, string message)
    {
        var actor = new GameObject("crab");
        Assert.Null(ExtraScript.AttachJson(actor, json, "behaviours/crab"));
        // One log line must hold the file, the actor and the fault together, so that the line is
        // enough to find the mistake.
        Assert.Contains(_log, l => l.Contains("behaviours/crab on crab") && l.Contains(message));
        Assert.Contains(_log, l => l.Contains("is skipped"));
        // Frames are run before looking, so a component added late would be found too.
        _world.RunFrames(5);
        Assert.Null(actor.GetComponent<ExtraControl>());
        Assert.Null(actor.GetComponent<ExtraExecute>());
        // A faulty file is a log message, not an error raised in the running world.
        Assert.Equal(0, _world.ErrorCount);
    }

    [Theory]
    [InlineData("behaviours")]
    [InlineData("paths")]
    public void Every_shipped_behaviour_and_path_file_is_sound(string folder)
    {
        // Shipped files name the game's templates (a boss's shots), which must be registered to check.
        CaveInstall.InstallTemplates();
        var files = Directory.GetFiles(Path.Combine(ResourceStore.FindAssetsRoot(), folder), "*.json");
        // Without this an empty folder would pass, as the loop would check nothing.
        Assert.NotEmpty(files);
        foreach (var f in files)
        {
            var text = File.ReadAllText(f);
            // Both checkers return the faults they find, so an empty result means the file is
            // sound. Paths have a checker of their own.
            Assert.Empty(folder == "paths" ? PathScript.Check(text, Path.GetFileName(f)) : ExtraScript.Check(text, Path.GetFileName(f)));
        }
    }
}
