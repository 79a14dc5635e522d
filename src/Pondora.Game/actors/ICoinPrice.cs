/// <summary>A coin's value; coins of the terrain carry one (and magnets tell coins from keys by it).</summary>
public interface ICoinPrice
{
    float GetPrice();
}
