/// <summary>The dowsing rod's slot among the skills; the chest chance itself is the rooms' rule.</summary>
public class MCN_iDowsing : MCN_BASE
{
}
