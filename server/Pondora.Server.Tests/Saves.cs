/*
 * Builds the three records of an upload with fixed values, so a test can call the same method
 * again to get the text it expects.
 */
namespace Pondora.Server.Tests;

/// <summary>Save records as the game writes them.</summary>
public static class Saves
{
    public static string User(int coins) => SaveJson.ToJson(new Data.sourceUserData { coins = coins, gems = 3, bestDistance = 812 });

    public static string Duck(string name = "Izzy") => SaveJson.ToJson(new Data.sourceDucktData { name = name, hat = 4 });

    public static string Items() => SaveJson.ToJson(new Data.jsonItemData { gadget = "1_0,2_2,3_0", pet = "1_1" });
}
