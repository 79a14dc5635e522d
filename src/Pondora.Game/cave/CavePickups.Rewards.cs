public sealed partial class CavePickups
{
    public const float CreditStep = 0.75f;
    internal static readonly HashSet<string> MissingIcons = new();

    /// <summary>Credits a room's rewards, one after another, in real time; the HUD's icons fly from the duck.</summary>
    public IEnumerator<Wait> getItem(string roomType, GameObject from)
    {
        if (roomType == CaveGUIControl.StoryItem)
        {
            int index = info_index;
            CaveSound.Play(CaveSound.Notify);
            Fly("icm_ (" + index + ")", from);
            Prefs.SetString(CaveControl.StoryKeyPrefix + index, "true");
            yield return Wait.Realtime(CreditStep);
            yield break;
        }
        if (roomType != CaveGUIControl.ChestItem) yield break;
        // The rewards come one after another in real time; once the run has ended (and reported what it
        // banks) the rest are not paid.
        if (chestCoin && !CaveControl.runEndReported)
        {
            CaveControl.currentCoin += coinAmount;
            CaveSound.Play(CaveSound.Coin);
            Fly("icm_coin", from);
            yield return Wait.Realtime(CreditStep);
        }
        if (chestKey && !CaveControl.runEndReported)
        {
            CaveControl.currentKey += keyAmount;
            CaveSound.Play(CaveSound.Key);
            Fly("icm_key", from);
            yield return Wait.Realtime(CreditStep);
        }
        if (chestGem && !CaveControl.runEndReported)
        {
            CaveControl.currentGem += gemAmount;
            CaveSound.Play(CaveSound.Gem);
            Fly("icm_gem", from);
            yield return Wait.Realtime(CreditStep);
        }
        if (got == null) yield break;
        var ids = got.Ids();
        if (!string.IsNullOrEmpty(got.houseIconPath))
        {
            if (ids.Length == 0) yield break;
            rdrop = Rng.Range(0, ids.Length);
            ChestPrize.UnlockHouseItem(got.type, ids[rdrop]);
            var icon = Resources.LoadSprite("Icon" + got.houseIconPath + "ic_" + got.type[(got.type.IndexOf('.') + 1)..] + ids[rdrop]);
            var list = new List<Sprite>();
            for (int i = 0; i < rdrop; i++) list.Add(i < got.icon.Count ? got.icon[i] : null);
            list.Add(icon);
            got.icon = list;
            CaveSound.Play(CaveSound.Notify);
            Fly("icm_item", from, got.icon[rdrop], 0.5f);
        }
        else if (Grants(got))
        {
            if (ids.Length == 0) yield break;
            rdrop = Rng.Range(0, ids.Length);
            if (int.TryParse(ids[rdrop], out int id)) CaveControl.UnlockItem(got.type, id, "chest");
            else Log.Error("chest item id \"" + ids[rdrop] + "\" of " + got.type + " is not a number");
            CaveSound.Play(CaveSound.Notify);
            Fly("icm_item", from, rdrop < got.icon.Count ? got.icon[rdrop] : null, 0.5f);
        }
    }

    /// <summary>The popups of the chest just opened, a second of game time apart.</summary>
    public IEnumerator<Wait> ChestPopups(CaveGUIControl hud)
    {
        if (chestCoin)
        {
            hud?.ShowPopup(hud.coin, "x" + Amount(coinAmount));
            yield return Wait.Seconds(1f);
        }
        if (chestKey)
        {
            hud?.ShowPopup(hud.key, "x" + Amount(keyAmount), CaveGUIControl.NarrowWidth, CaveGUIControl.KeyIconScaleX);
            yield return Wait.Seconds(1f);
        }
        if (chestGem)
        {
            hud?.ShowPopup(hud.gem, "x" + Amount(gemAmount), CaveGUIControl.NarrowWidth);
            missGemCount = 0;
        }
        else
        {
            missGemCount += 1;
            // A run ended meanwhile has reported what it banks: the consolation gem waits for a chest of a live run.
            if (missGemCount >= 3 && !CaveControl.runEndReported)
            {
                // The consolation gem is shown, so it is paid too.
                CaveControl.currentGem += 1f;
                CaveSound.Play(CaveSound.Gem);
                hud?.ShowPopup(hud.gem, "x1", CaveGUIControl.NarrowWidth);
                missGemCount = 0;
            }
        }
        if (got != null)
        {
            yield return Wait.Seconds(1f);
            if (Grants(got))
            {
                yield return Wait.Until(() => rdrop != -100);
                if (got.icon.Count > 0 && rdrop >= 0 && rdrop < got.icon.Count) hud?.ShowPopup(got.icon[rdrop], "x1", CaveGUIControl.NarrowWidth);
                else hud?.ShowPopup((Sprite)null, "x1", CaveGUIControl.NarrowWidth);
            }
        }
        ClearChestFlags();
    }

    /// <summary>
    /// Whether a drop is an item the save can hold: a house decoration, a hat, a shirt or a pet. Eyes and
    /// hair have no map in the save and the shop's free unlock leaves them as they are, so such a drop
    /// is neither given nor shown; a chest that showed "x1" for it would promise what never comes.
    /// </summary>
    public static bool Grants(dropItem drop)
    {
        if (drop == null) return false;
        if (!string.IsNullOrEmpty(drop.houseIconPath) || drop.type is "shirt" or "hat" or "pet") return true;
        if (drop.type != "none")
            Log.Error("a chest drop of type \"" + drop.type + "\" cannot be given; it is left out");
        return false;
    }

    public static string Amount(float v) => MathF.Round(v, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A HUD icon put at the duck that flies back to its own place on screen.</summary>
    private void Fly(string iconName, GameObject from, Sprite sprite = null, float scale = 1f)
    {
        var icon = GameObject.Find(iconName);
        if (icon == null)
        {
            if (MissingIcons.Add(iconName)) Log.Error("the HUD has no \"" + iconName + "\" to fly");
            return;
        }
        if (sprite != null) CaveView.SetSprite(icon, sprite);
        var mover = icon.GetComponent<FlyingIcon>() ?? icon.AddComponent<FlyingIcon>();
        mover.Launch(from, scale);
    }
}
