using System.Globalization;

/// <summary>
/// Lays the endless cave: terrain segments one after another, chosen by the zone the terrain
/// front has reached and by the pattern set in force (plain, or the one made for the worn suit).
/// Every tenth placement may also turn the background to another theme of the zone.
/// </summary>
public sealed partial class GroundSystem : Behaviour, ICaveGroundSystem
{
    /// <summary>The plain segment, laid at the start and whenever a choice has no template.</summary>
    public Template defaultPat;
    /// <summary>Zone boundaries in ascending <see cref="VUKLevel.Indicator"/>.</summary>
    public List<VUKLevel> levelList = new();
    public string currentLevel;
    public bool patLevelSystem;
    /// <summary>The pattern sets: 0 plain, 1 fireBird, 2 vineViper, 3 golem, 4 windRider.</summary>
    public List<GameObject> patBalance = new();
    public List<VUKPatLevel> patAvailableInLevel = new();
    public TextMesh displayLevel;
    public Vector3 nextStart;
    public float scale = 0.8f;
    public float gap = 0.1f;
    /// <summary>Special-case hook; the cave run gives it the room chooser. True means it placed the segment itself.</summary>
    public Func<bool> otherCase { get; set; }
    public BGSystem bg;
    /// <summary>Per zone index, the exclusive upper bound of the background themes allowed.</summary>
    public List<int> BGStyle = new();
    /// <summary>
    /// Per zone index, the first background theme allowed: the first theme of the look the zone's
    /// floor has, so that the background never draws a theme of an earlier look under a new floor.
    /// Without it a stage may draw themes from two stages back.
    /// </summary>
    public List<int> BGStyleFirst = new();
    public int addcount;

    private string _tracedZone;
    /// <summary>The zone of the last segment laid, whose floor look the background must follow.</summary>
    private string _laidZone;

    public override void Update() => UpdateZone();

    /// <summary>The zone is decided by the front of the laid terrain, not by the duck: the last boundary behind the front wins.</summary>
    public void UpdateZone()
    {
        for (int i = 0; i < levelList.Count; i++)
        {
            var entry = levelList[i];
            if (entry == null || !(entry.Indicator < nextStart.X)) continue;
            currentLevel = entry.level;
            VUKVariable.currentLevel = entry.level;
            VUKVariable.icurrentLevel = i;
            if (displayLevel != null) displayLevel.text = entry.level + ":" + nextStart.X.ToString(CultureInfo.InvariantCulture);
        }
        if (currentLevel != null && currentLevel != _tracedZone)
        {
            _tracedZone = currentLevel;
            Trace.Write("cave zone " + currentLevel);
        }
    }

    /// <summary>Puts pattern set <paramref name="index"/> in force and prepares the weight ranges of its zones.</summary>
    public void changePatSet(int index)
    {
        if (index < 0 || index >= patBalance.Count || patBalance[index] == null) return;
        var set = patBalance[index];
        int n = set.transform.childCount;
        patAvailableInLevel = new List<VUKPatLevel>(new VUKPatLevel[n]);
        for (int i = 0; i < n; i++)
        {
            var child = set.transform.Find("zone (" + i + ")");
            var zone = child?.gameObject.GetComponent<VUKPatLevel>();
            if (zone == null) Log.Error("Zone not found. " + set.name + ":zone (" + i + ")");
            patAvailableInLevel[i] = zone;
        }
        foreach (var zone in patAvailableInLevel)
        {
            if (zone == null || zone.beingRate == null || zone.beingRate.Count == 0) break;
            float s = 0f;
            foreach (var choice in zone.beingRate)
            {
                choice.first = s;
                choice.final = s + choice.rate;
                if (choice.patObject != null) choice.patname = choice.patObject.name;
                s += choice.rate;
            }
            zone.sample = s;
            foreach (var choice in zone.beingRate)
            {
                double share = choice.rate / (zone.sample + 0.00000000001) * 100.0;
                choice.display = "[" + string.Format(CultureInfo.InvariantCulture, "{0:000.0}", share) + "%] " + choice.patname;
            }
        }
    }

    public IEnumerator<Wait> FillSpares() => CaveSegmentTemplates.FillSpares(scale);

    /// <summary>Places a segment template next, with the gap that follows a chosen segment.</summary>
    public GameObject AddOne(Template pattern) => Place(pattern, gap);

    /// <summary>
    /// Index 0 or more places the plain segment; a negative index chooses by zone and pattern set.
    /// Returns null when the special-case hook placed the segment itself.
    /// </summary>
    public GameObject AddOne(int index)
    {
        addcount++;
        if (addcount % 10 == 0) ChangeBackground();
        if (index >= 0) return Place(defaultPat, 0f);

        if (patAvailableInLevel == null || patAvailableInLevel.Count == 0) return AddOne(0);
        if (otherCase != null && otherCase()) return null;
        foreach (var zone in patAvailableInLevel)
        {
            if (zone == null || zone.level != VUKVariable.currentLevel || zone.beingRate == null || zone.beingRate.Count == 0) continue;
            float r = Rng.Range(0f, zone.sample);
            foreach (var choice in zone.beingRate)
            {
                if (choice.first <= r && r < choice.final)
                    return choice.patObject != null ? AddOne(choice.patObject) : AddOne(0);
            }
        }
        return AddOne(0);
    }

    private void ChangeBackground()
    {
        if (bg == null || BGStyle == null || BGStyle.Count == 0) return;
        int z = Math.Clamp(StageAtFront(), 0, BGStyle.Count - 1);
        int first = Math.Max(z - 2, 0);
        if (z < BGStyleFirst.Count) first = Math.Max(first, BGStyleFirst[z]);
        int end = Math.Max(BGStyle[z], first + 1);
        int t = Rng.Range(first, end);
        // The alternative (taken when t is the theme already shown) stays within the same bounds.
        int alternative = t - 1 >= first ? t - 1 : t + 1 < end ? t + 1 : t;
        bg.transition(t, alternative, addcount);
    }

    /// <summary>
    /// A segment of a new zone has been laid from <paramref name="startX"/>: the background turns to
    /// the new zone's first theme where that floor begins, so floor and backdrop change looks together.
    /// </summary>
    private void FollowZone(float startX)
    {
        string zone = VUKVariable.currentLevel;
        // Before the first frame has decided the zone, the segments take the first zone's look, as the background does.
        if (zone == null || zone == "?") return;
        bool changed = _laidZone != null && zone != _laidZone;
        _laidZone = zone;
        if (!changed || bg == null) return;
        int z = StageAtFront();
        if (z >= 0 && z < BGStyleFirst.Count) bg.ZoneChangesAt(startX, BGStyleFirst[z]);
    }

    /// <summary>
    /// The stage the terrain front has reached, worked out afresh: the shared stage index keeps the
    /// last run's value until this run's first frame, and the first segments are laid before it, so a
    /// theme drawn by it could come from the last run's depth.
    /// </summary>
    private int StageAtFront()
    {
        int stage = 0;
        for (int i = 0; i < levelList.Count; i++)
            if (levelList[i] != null && levelList[i].Indicator < nextStart.X) stage = i;
        return stage;
    }

    private GameObject Place(Template pattern, float gapAfter)
    {
        if (pattern == null)
        {
            Log.Error("GroundSystem: no segment template to place");
            return null;
        }
        float startX = nextStart.X;
        GameObject seg;
        PatDesign design;
        float width, rise;
        // The segment is placed and scaled before it wakes, so its colliders are shaped once, at the size they keep.
        using (GameWorld.Current.Deferred())
        {
            seg = pattern.Instantiate();
            design = seg.GetComponent<PatDesign>();
            width = design?.width ?? 20f;
            rise = design == null ? 0f : design.exitPoint.Y - design.entrancePoint.Y;
            seg.transform.localScale = new Vector3(scale, scale, 1f);
            seg.transform.position = new Vector3(nextStart.X + width * scale / 2f, nextStart.Y, nextStart.Z);
        }
        nextStart.X += scale * width + gapAfter;
        nextStart.Y += rise * scale;
        var remover = seg.GetComponent<GroudRemoveSelf>() ?? seg.AddComponent<GroudRemoveSelf>();
        remover.width = scale * width;
        remover.groundSystem = this;
        FollowZone(startX);
        return seg;
    }
}
