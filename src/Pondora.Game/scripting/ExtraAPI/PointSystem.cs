namespace ExtraAPI;

/// <summary>
/// A way-point of a path. A runner works on a copy of each point it reaches, so a random choice of the
/// next point and the parents found for "Create" commands are written into the copy, never the authored point.
/// </summary>
public class PointSystem : Component
{
    public PointSystem nextPoint;
    public PointSystem[] nextPoints = Array.Empty<PointSystem>();
    public float moveSpeed = 1f;
    /// <summary>Names of objects that "Create" commands of this point may use as parents; a status after "@".</summary>
    public string[] parentIndexname = Array.Empty<string>();
    public bool pointSpeedHere;
    public bool pointAdditionList;
    public AdditionList addition = new();
    public GameObject[] parentList = Array.Empty<GameObject>();

    public PointSystem Clone() => (PointSystem)MemberwiseClone();

    /// <summary>Finds the parents named in <see cref="parentIndexname"/> and marks each name found or not.</summary>
    public void createParentList()
    {
        parentList = new GameObject[parentIndexname.Length];
        for (int i = 0; i < parentIndexname.Length; i++)
        {
            string entry = parentIndexname[i] ?? "";
            int at = entry.IndexOf('@');
            string bare = at >= 0 ? entry[..at] : entry;
            var found = bare.Length > 0 ? GameObject.Find(bare) : null;
            parentList[i] = found;
            parentIndexname[i] = bare + (found ? "@ Ok" : "@ Error");
        }
    }
}
