/// <summary>
/// The two prize tables of the machine. A normal egg pays on average a little more than the 100 coins
/// a key sells for, so opening is the better deal and selling the quick one; about one egg in five is
/// empty. A super egg is rarely empty and gives more of everything. The last entry of each table is
/// a common coin prize, because the draw covers one weight unit less than the total and shortens the
/// last entry's range.
/// </summary>
public static class PrizeTables
{
    public static readonly (string kind, float weight, float quantity)[] Normal =
    {
        ("key", 7, 1), ("gem", 9, 1), ("gem", 3, 2), ("coin", 6, 1500), ("nothing", 22, 0), ("coin", 21, 500), ("coin", 32, 200),
    };

    public static readonly (string kind, float weight, float quantity)[] Super =
    {
        ("key", 10, 2), ("gem", 14, 2), ("gem", 5, 5), ("coin", 8, 5000), ("nothing", 10, 0), ("coin", 25, 1500), ("coin", 28, 600),
    };

    /// <summary>Puts both tables on the controller's object.</summary>
    public static void AddTo(GameObject machine)
    {
        machine.AddComponent<EggPrize>().Set(Normal).stringindex = PrizeMachineCtrl.Normal;
        machine.AddComponent<EggPrize>().Set(Super).stringindex = PrizeMachineCtrl.Super;
    }
}
