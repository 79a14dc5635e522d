/// <summary>
/// The town's challenge list. After a claim it is rebuilt so that the next challenge of the chain
/// shows; while no list is installed the catalogue is simply read again.
/// </summary>
public interface IChallengeList
{
    void Rebuild() => Challenges.init();
}
