using System.Reflection;

/// <summary>
/// Reads and writes a slider widget's float members by name, so the colour picker works with the
/// interface kit's slider (or a test's stand-in) without depending on its exact type.
/// </summary>
internal static class SliderValue
{
    public static float Get(Component slider, float fallback)
    {
        var m = Member(slider, "value");
        return m switch
        {
            PropertyInfo p => Convert.ToSingle(p.GetValue(slider)),
            FieldInfo f => Convert.ToSingle(f.GetValue(slider)),
            _ => fallback,
        };
    }

    public static void Set(Component slider, string member, float value)
    {
        switch (Member(slider, member))
        {
            case PropertyInfo p when p.CanWrite: p.SetValue(slider, value); break;
            case FieldInfo f: f.SetValue(slider, value); break;
        }
    }

    private static MemberInfo Member(Component slider, string name)
    {
        if (slider == null) return null;
        var t = slider.GetType();
        return (MemberInfo)t.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) ?? t.GetField(name, BindingFlags.Public | BindingFlags.Instance);
    }
}
