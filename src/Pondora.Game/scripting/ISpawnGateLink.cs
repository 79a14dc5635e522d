/// <summary>What actors with a <c>linkToGate</c> reference need of a spawn gate: link mode and its trigger.</summary>
public interface ISpawnGateLink
{
    bool linkMode { get; set; }

    void Trigger(bool value);
}
