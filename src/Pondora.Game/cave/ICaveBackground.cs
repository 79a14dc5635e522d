/// <summary>The background behind the terrain: the run start lays its first pieces.</summary>
public interface ICaveBackground
{
    void AddOne();
}
