/// <summary>An active skill the run controller asks at a hit, a knock-out or every 20 seconds.</summary>
public interface ICaveSkill
{
    /// <summary>Above 0 when the skill acts (absorbs, dodges, revives) or the coins it pays.</summary>
    float Effect();

    /// <summary>Shows the skill acting.</summary>
    void Animation();
}
