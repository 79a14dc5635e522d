namespace Shop;

public partial class ShopMain
{
    /// <summary>Names a new duck can be given at random. Two appear twice; " Carlos" keeps its leading blank.</summary>
    public readonly string[] duckNameRandom =
    {
        "Buddy", "Gizmo", "Rocco", "Maximus", "Nicto", "Boomer", "Milo", "Donald", "Kendrick", "Huey", "Bosco", "Banjo",
        "Gonzo", "Hammer", "Hondo", "Loco", "Rio", "Sammy", " Carlos", "Flash", "Dash", "Daisy", "Drake", "Quack", "Spike",
        "Sunny", "Kiwi", "Charlie", "Rocky", "Maya", "Sadie", "Roxy", "Lulu", "Alex", "Mercy", "Zoey", "Oliver", "Jasper",
        "Higgs", "Scooter", "Buster", "Bailey", "Jesse", "Ludwig", "Shadow", "Bentley", "Dexter", "Cooper", "Ziggy",
        "Willow", "Nala", "Izzy", "Gunner", "Tank", "Leo", "Winston", "Alfie", "Oscar", "Holly", "Tupac", "Zac", "Monty",
        "Tommy", "Ruby", "Ben", "Maz", "Bond", "Ally", "Douglas", "Zippy", "Boomer", "Barney", "Chip", "Bubbles", "Han",
        "Vader", "Tao", "Mikey", "Nom", "Happy", "Mo", "Otto", "Molly", "Sky", "Zoombini", "Tetra", "Napoleon", "Cinnabar",
        "Blade", "Ace", "Fitz", "Fresh", "Mango", "Terry", "Daffy", "Tina", "Chloe", "Taz", "Merlin", "Rebel", "Mo",
        "Quillbrook", "VUK", "Momo", "Annie", "Amumu", "Blitzcrank", "Corki", "Fizz", "Heimerdinger", "Kennen", "Nunu",
        "Teemo", "Agent", "Puyo",
    };

    /// <summary>The name typed in the add-name panel.</summary>
    public string nameField = "";

    /// <summary>
    /// A step of the new-duck flow: 1 the eye tab, 2 the hat tab, 3 the name panel, 4 (the panel's own
    /// back) the hat tab again. An increment of 5 is the convenience store's rename service: only the
    /// name panel opens.
    /// </summary>
    public void DuckCreation(int increment)
    {
        panel.newColorPlate = false;
        if (increment == 5)
        {
            panel.backButton = panel.nextButton = false;
            panel.addNamePanel = true;
            panel.addNameInnerBack = false;
            return;
        }
        duckCreationStep += increment;
        switch (duckCreationStep)
        {
            case 1:
                panel.backButton = false;
                shopkind = ShopkindList.salon;
                SetUpTopbar();
                TopbarSelect("eye");
                break;
            case 2:
                panel.backButton = true;
                shopkind = ShopkindList.fashion;
                SetUpTopbar();
                TopbarSelect("hat");
                break;
            case 3:
                panel.addNamePanel = true;
                panel.addNameInnerBack = true;
                panel.backButton = true;
                panel.nextButton = false;
                break;
            case 4:
                duckCreationStep = 2;
                panel.backButton = panel.nextButton = true;
                panel.addNamePanel = false;
                break;
        }
    }

    /// <summary>The add-name panel's OK button can be pressed only with a name in the field.</summary>
    public bool CanCreateDuck => !string.IsNullOrEmpty(nameField);

    /// <summary>The add-name panel's OK: the duck gets its name and the player goes to the town.</summary>
    public ShopResult CreatDuck()
    {
        if (!CanCreateDuck) return ShopResult.notAllowed;
        string name = nameField;
        var result = ShopTransaction.Run("naming the duck", () =>
        {
            Data.duckData.name = name;
            Data.duckData.nowCreate = false;
        });
        if (result == ShopResult.done) GameWorld.Current?.Scenes.LoadScene(SceneNames.Town);
        else panel.message = ShopTransaction.SaveFailedMessage;
        return result;
    }

    public void RandomName() => nameField = duckNameRandom[Rng.Range(0, duckNameRandom.Length)];
}
