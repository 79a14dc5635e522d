/// <summary>What the run controller asks of the terrain: pattern sets, placing segments, the room hook.</summary>
public interface ICaveGroundSystem
{
    /// <summary>Puts pattern set <paramref name="index"/> in force (0 plain, 1..4 the suits in name order).</summary>
    void changePatSet(int index);

    /// <summary>Places the next segment: index ≥ 0 the plain one, a negative index chooses by zone.</summary>
    GameObject AddOne(int index);

    /// <summary>Fills the run's spares with every segment's pieces during the countdown, so that laying in play makes nothing.</summary>
    IEnumerator<Wait> FillSpares() => null;

    /// <summary>Asked before a segment is chosen by zone; true when it placed the segment itself.</summary>
    Func<bool> otherCase { get; set; }
}
