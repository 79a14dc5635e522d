using Shop;
using UI;
using Kit = UI.Ui;

/// <summary>
/// The shop's popups, each opened while the controller asks for it and closed when it stops asking: the salon's
/// colour choice, the workshop's free slingshot, the add-name panel of the new duck (and of the store's rename); each
/// is a modal popup of the kit, so Back closes the topmost one first. The pet's level-up shows over the ducks too.
/// </summary>
public class ShopPopups : Behaviour
{
    public ShopScreen screen;
    public Popup colorPlate, slingshot, namePanel;
    public GameObject levelUp;
    public InputField nameField;
    public GameObject nameOk;

    private ShopMain shop => screen.shop;

    public void Follow()
    {
        var panel = shop.panel;
        // The builders are made into delegates once: a method group passed every frame would make one each time.
        Toggle(ref colorPlate, panel.newColorPlate, _buildColorPlate ??= BuildColorPlate);
        Toggle(ref slingshot, panel.slingshotPopup, _buildSlingshot ??= BuildSlingshot);
        Toggle(ref namePanel, panel.addNamePanel, _buildNamePanel ??= BuildNamePanel);
        FollowLevelUp();
        if (namePanel != null && nameField != null)
        {
            if (nameField.text != shop.nameField && !nameField.isFocused) nameField.SetTextWithoutNotify(shop.nameField);
            // The OK button stands out only with a name to give.
            Kit.SetAlpha(nameOk, shop.CanCreateDuck ? 1f : 0.3f);
        }
    }

    private Func<Popup> _buildColorPlate, _buildSlingshot, _buildNamePanel;

    private static void Toggle(ref Popup popup, bool wanted, Func<Popup> build)
    {
        bool open = popup != null && popup.isOpen;
        if (wanted && !open) popup = build();
        else if (!wanted && popup != null)
        {
            var p = popup;
            popup = null;
            Destroy(p.gameObject);
            p.gameObject.SetActive(false);
        }
    }

    private Popup BuildColorPlate()
    {
        var popup = Kit.Popup(screen.transform, "Colour Plate", new Vector2(640, 300), "Pick a colour", onClose: shop.CloseColorPlate);
        var colours = Kit.DuckLooks.Plate;
        GameObject first = null;
        for (int i = 0; i < colours.Length; i++)
        {
            var colour = Color.FromHex(colours[i]);
            var swatch = Kit.Swatch(popup.panel, "Colour " + colours[i], new Vector2(-232 + (i % 5) * 116, 20 - (i / 5) * 110), 92f, colour,
                _ => shop.PickColor(colour));
            Kit.SetSwatchChosen(swatch, NewColorPopup.selectColor == colour);
            first ??= swatch;
        }
        popup.layer.defaultSelectable = first.GetComponent<Selectable>();
        return popup;
    }

    private Popup BuildSlingshot()
    {
        var popup = Kit.Popup(screen.transform, "Slingshot Gift", new Vector2(620, 420), "A gift!", closeButton: false, onClose: () => shop.CloseSlingshotPopup());
        var p = popup.panel;
        Kit.Image(p, "Icon", "icons/shop/gadget/gadget" + CaveGadgets.SlingShot, new Vector2(0, 70), new Vector2(150, 150), preserveAspect: true);
        Kit.Label(p, "Text", "Every explorer needs a slingshot. This one is on the house!", new Vector2(0, -50), new Vector2(540, 90), Skin.Body, wrap: true, fontSize: 28);
        var ok = Kit.Button(p, "Take It", "Thanks!", new Vector2(0, -150), new Vector2(260, 90), popup.Close, Kit.ButtonStyle.Green, Kit.ShopLooks.Check, 36);
        popup.layer.defaultSelectable = ok.GetComponent<Selectable>();
        return popup;
    }

    private Popup BuildNamePanel()
    {
        bool inner = shop.panel.addNameInnerBack;
        var popup = Kit.Popup(screen.transform, "Name Panel", new Vector2(640, 400), "Name your duck", closeButton: false);
        // The name is asked for, not offered: Back steps back in the new-duck flow, and a paid rename waits for its name.
        popup.closesOnBack = false;
        popup.onBack = inner ? () => shop.DuckCreation(1) : null;
        var p = popup.panel;
        if (string.IsNullOrEmpty(shop.nameField)) shop.nameField = Data.duckData.name ?? "";
        nameField = Kit.NameField(p, "Name Field", "Name", "Tap to type a name", new Vector2(-40, 40), new Vector2(420, 80));
        nameField.SetTextWithoutNotify(shop.nameField);
        nameField.onValueChanged.AddListener(v => shop.nameField = v.Trim().Length == 0 ? "" : v);
        Kit.IconButton(p, "Random Name", Kit.ShopLooks.Retry, new Vector2(230, 40), 80f, shop.RandomName);
        nameOk = Kit.Button(p, "OK", "OK!", new Vector2(inner ? 130 : 0, -110), new Vector2(220, 90), () => shop.CreatDuck(), Kit.ButtonStyle.Green, Kit.ShopLooks.Check, 40);
        if (inner) Kit.Button(p, "Name Back", "Back", new Vector2(-130, -110), new Vector2(220, 90), () => shop.DuckCreation(1), Kit.ButtonStyle.Blue, Skin.Icons.Back, 34);
        popup.layer.defaultSelectable = nameOk.GetComponent<Selectable>();
        return popup;
    }

    /// <summary>
    /// The pet's level-up: a burst over the ducks with the pet and its new level. It takes no taps, so training on
    /// and on is never held up by it; it goes by itself after its two seconds.
    /// </summary>
    private void FollowLevelUp()
    {
        var pet = shop.petPanel;
        bool wanted = pet.petUpgradeScene;
        int level = Data.itemData.pet.GetValueOrDefault(pet.myID);
        // A step taken while the last one still shows (an evolution right after training) shows itself afresh.
        if (levelUp != null && (!wanted || level != _shownLevel))
        {
            Destroy(levelUp);
            levelUp.SetActive(false);
            levelUp = null;
        }
        if (wanted && levelUp == null)
        {
            _shownLevel = level;
            levelUp = Kit.Group(screen.transform, "Pet Level Up", new Vector2(-370, 120));
            var t = levelUp.transform;
            Kit.Burst(t, "Burst", Vector2.Zero, 420f, strong: true);
            Kit.Image(t, "Pet", ShopIcons.PetNow(pet.myID), new Vector2(0, 10), new Vector2(170, 170), preserveAspect: true);
            Kit.Label(t, "Title", pet.petUpgradeTier == 2 ? "Evolved!" : "Level up!", new Vector2(0, 120), new Vector2(420, 70), Kit.GoldFigure, fontSize: 52);
            levelText = Kit.Label(t, "Level", "", new Vector2(0, -100), new Vector2(420, 50), Kit.HudFigure, fontSize: 34).GetComponent<Text>();
        }
        if (levelUp != null) Kit.Set(levelText, pet.petLVtxt);
    }

    private Text levelText;
    private int _shownLevel;
}
