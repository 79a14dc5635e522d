using System.Globalization;

/// <summary>One entry of the challenge catalogue. Entries with the same description form a chain.</summary>
public class Challenge
{
    /// <summary>Title number shown with the challenge (a key of the title list); 0 for inactive entries.</summary>
    public int name;
    /// <summary>Format text whose {0} is the goal; also the name of the group.</summary>
    public string desc;
    /// <summary>Progress returns to 0 at the end of every run.</summary>
    public bool deadReset;
    /// <summary>Progress at which the challenge is reached; 0 marks an inactive entry.</summary>
    public float needEXP;
    public int ID;
    /// <summary>Challenge that must be claimed first; 0 = none.</summary>
    public int preID;
    public int coinreward;

    public Challenge(int id, int name, string desc, int preID, int needEXP, bool deadReset, int coinreward)
    {
        ID = id;
        this.name = name;
        this.desc = desc;
        this.preID = preID;
        this.needEXP = needEXP;
        this.deadReset = deadReset;
        this.coinreward = coinreward;
    }

    /// <summary>The description with the goal in place of {0}, e.g. "Collect 1500 coins in one run".</summary>
    public string FormattedDesc
    {
        get
        {
            // Written once for the text and goal it has: an announcement during a run makes no text of its own.
            if (_formatted == null || _formattedFrom != desc || _formattedGoal != needEXP)
            {
                _formatted = desc.Replace("{0}", FormatNumber(needEXP));
                _formattedFrom = desc;
                _formattedGoal = needEXP;
            }
            return _formatted;
        }
    }

    private string _formatted, _formattedFrom;
    private float _formattedGoal;

    /// <summary>The resource path of the challenge's icon.</summary>
    public string iconPath => _iconPath ??= Challenges.IconPath + ID;
    private string _iconPath;

    /// <summary>A number as plain text: no decimals for whole values, no group separators.</summary>
    public static string FormatNumber(float value) =>
        value == MathF.Truncate(value) && Math.Abs(value) < 1e9f
            ? ((long)value).ToString(CultureInfo.InvariantCulture)
            : value.ToString(CultureInfo.InvariantCulture);
}
