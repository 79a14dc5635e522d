/// <summary>
/// A part of an object the run keeps for reuse (<see cref="CavePool"/>): when the object is hung again it is
/// told to forget its last use and start as a new copy does. Its behaviours' Start runs again as well.
/// </summary>
public interface ICavePooled
{
    void ReadyAgain();
}
