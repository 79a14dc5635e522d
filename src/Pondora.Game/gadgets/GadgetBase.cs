using System.Globalization;
using System.Reflection;
using System.Text;

/// <summary>
/// A gadget level's record. <see cref="Brief"/> sums it up for the shop's debug panel and the log:
/// "LV" and the level, then every tuning value in brackets ("LV2[5,1.5]").
/// </summary>
public class GadgetBase : skillBase
{
    public string Brief()
    {
        var sb = new StringBuilder("LV").Append(SkillLevel).Append('[');
        foreach (var field in TuningFields(GetType()))
            sb.Append(Text(field.GetValue(this))).Append(',');
        // The last comma goes; a record without values drops its "[" instead, as the format always has.
        sb.Length--;
        return sb.Append(']').ToString();
    }

    /// <summary>The record's tuning values in declaration order, its own type's first, then its bases'.</summary>
    public static IReadOnlyList<FieldInfo> TuningFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.Name.StartsWith('_') && f.Name != nameof(SkillLevel))
                .OrderBy(f => f.MetadataToken));
        return fields;
    }

    private static string Text(object value) => value switch
    {
        float f => f.ToString(CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        null => "",
        _ => value.ToString(),
    };
}
