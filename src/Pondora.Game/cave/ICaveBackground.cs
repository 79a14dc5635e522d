/// <summary>The background behind the terrain: the run start lays its first pieces.</summary>
public interface ICaveBackground
{
    void AddOne();

    /// <summary>Puts pieces of every theme in the run's spares before the first is laid, so that laying in play makes nothing.</summary>
    void FillSpares() { }
}
