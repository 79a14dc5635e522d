public partial class DecorationSetting
{
    /// <summary>
    /// One decoration spot: its group, the taps on it (a press and a release within two pixels), and the
    /// panel work shared by all spots (the entries, the choice, the purchase).
    /// </summary>
    public class decordata : Behaviour
    {
        /// <summary>Screen pixels the finger may move between press and release for a tap.</summary>
        public const float TapPixels = 2f;
        public const string Own = "Own";

        /// <summary>
        /// The sprite name without its last character, set by the owner's Start: "roof1" gives
        /// "roof". Spots with the same group change together.
        /// </summary>
        public string group;
        public DecorationSetting owner;
        public List<HouseItems.HouseItemInfo> items = new();
        /// <summary>
        /// Where the press began, in screen pixels; OnMouseUp measures the finger's travel from it.
        /// </summary>
        public Vector2 mousepos;

        /// <summary>
        /// The variant waiting for the buy button, -1 when there is none. These fields are static,
        /// so all spots share one pending purchase and one selection.
        /// </summary>
        public static int unlockid = -1;
        public static int unlockprice;
        public static GameObject selected;
        public static GameObject icon;
        /// <summary>
        /// The icon object of the variant to buy. Unlike icon, which follows every entry clicked,
        /// it is set only for one the player can pay for.
        /// </summary>
        public static GameObject selectedTarget;
        public static string selectedGroup = "";

        public static void ResetStatics()
        {
            unlockid = -1;
            unlockprice = 0;
            selected = icon = selectedTarget = null;
            selectedGroup = "";
        }

        public override void OnMouseDown()
        {
            var m = Input.mousePosition;
            mousepos = new Vector2(m.X, m.Y);
        }

        public override void OnMouseUp()
        {
            var m = Input.mousePosition;
            // A move of (1, 1) is about 1.41 pixels and counts as a tap; (3, 4) is 5 and is
            // dropped as a drag. Exactly 2 still counts.
            if ((new Vector2(m.X, m.Y) - mousepos).Length() > TapPixels) return;
            // While the panel is open, a tap that reaches a spot behind it must not switch the
            // group being decorated.
            if (owner?.panel != null && owner.panel.activeInHierarchy) return;
            OpenPanel();
        }

        /// <summary>Fills the panel with the group's variants: owned ones read "Own", the others their price.</summary>
        public void OpenPanel()
        {
            if (owner == null) return;
            owner.panel?.SetActive(true);
            // showView reads this to find the objects to change, so it has to be set before an
            // entry can be clicked.
            selectedGroup = group;
            var list = owner.UI;
            if (list == null || owner.Preview == null) return;
            foreach (var child in list.Children.ToList()) Destroy(child.gameObject);
            string root = owner.AccessPath;
            // For the exterior root and group "roof" this is "exterior.roof", and variant 3 is
            // then looked up as "exterior.roof3".
            string type = Prefix(root) + group;
            // Numbers without an item are skipped, so gaps in the numbering are fine, and the
            // entries come out in numeric order.
            for (int i = 0; i <= 99; i++)
            {
                var item = items.Find(it => it.item == type + i);
                if (item == null) continue;
                var sprite = Resources.LoadSprite("Icon" + root + "ic_" + group + i);
                if (sprite == null)
                {
                    Log.Error($"decoration {type + i} has no icon; it is not listed");
                    continue;
                }
                bool owned = i == 1 || ChestPrize.GetHouseItem(item.id) == 'o';
                // A negative price keeps a variant out of the list until it is owned.
                if (!owned && item.gold < 0) continue;
                var entry = owner.Preview(list);
                global::UI.Ui.SetText(entry.transform.Find("Price/Text")?.gameObject, owned ? Own : item.gold.ToString("N0"));
                var iconObj = entry.transform.Find("Icon Item")?.gameObject;
                if (iconObj != null)
                {
                    var img = iconObj.GetComponent<Image>();
                    if (img != null) img.sprite = sprite;
                    // The object's name carries the entry's state to viewClick. An owned variant
                    // is named by its sprite path; one for sale is "!,id,price,path", such as
                    // "!,12,500,TownDecoration/HomeExterior/roof3". A comma inside the path would
                    // break the split.
                    iconObj.name = owned ? root + group + i : "!," + item.id + "," + item.gold + "," + root + group + i;
                }
                entry.transform.Find("selected")?.gameObject.SetActive(false);
                var button = entry.GetComponent<Button>();
                var theIcon = iconObj;
                // The handler holds the icon object, not its name, so the name is read at click
                // time and a variant renamed by Buy then acts as owned.
                button?.onClick.AddListener(() => viewClick(owner, theIcon));
            }
            owner.buyButton?.SetActive(false);
        }

        /// <summary>An entry chosen: an owned variant is applied and stored at once; one to buy waits for the buy button.</summary>
        public static void viewClick(DecorationSetting owner, GameObject iconObj)
        {
            if (iconObj == null) return;
            // Hidden before any check, so each early return below leaves the button hidden; only
            // an affordable variant brings it back.
            owner.buyButton?.SetActive(false);
            foreach (var entry in owner.UI.Children) entry.Find("selected")?.gameObject.SetActive(false);
            iconObj.transform.parent?.Find("selected")?.gameObject.SetActive(true);
            icon = iconObj;
            // Kept so that Buy can change this entry's price to "Own".
            selected = iconObj.transform.parent?.Find("Price/Text")?.gameObject;
            string name = iconObj.name;
            if (!name.StartsWith("!"))
            {
                showView(name);
                return;
            }
            var parts = name.Split(',');
            if (parts.Length < 4 || !int.TryParse(parts[1], out int id) || !int.TryParse(parts[2], out int price)) return;
            // A price equal to the balance passes. Buy still withdraws for itself, because the
            // coins are only compared here, not taken.
            if (Bank.Balance(Bank.CurrencyList.coin) < price) return;
            unlockid = id;
            unlockprice = price;
            selectedTarget = iconObj;
            owner.buyButton?.SetActive(true);
        }

        /// <summary>The buy button: pays, owns the variant, and applies it.</summary>
        public static void Buy(DecorationSetting owner)
        {
            if (selectedTarget == null || unlockid < 0) return;
            // Payment comes before the unlock, so a refused withdrawal leaves ownership, the entry
            // and the decoration unchanged.
            if (!Bank.Withdraw(Bank.CurrencyList.coin, unlockprice)) return;
            ChestPrize.UnlockHouseItem(unlockid);
            Data.Save();
            global::UI.Ui.SetText(selected, Own);
            var parts = selectedTarget.name.Split(',');
            // Dropping the "!,id,price," part leaves the bare sprite path, which marks the entry
            // as owned while the panel stays open.
            selectedTarget.name = parts[3];
            owner.buyButton?.SetActive(false);
            showView(parts[3]);
            Trace.Write("house bought " + parts[3]);
            // Clearing the pending purchase makes another press return at the first check instead
            // of paying twice.
            unlockid = -1;
            selectedTarget = null;
        }

        /// <summary>Applies a variant (its sprite path) to every object of the group being decorated, and stores it.</summary>
        public static void showView(string path)
        {
            if (!decorset.TryGetValue(selectedGroup, out var objects)) return;
            var sprite = Load(path);
            foreach (var go in objects)
            {
                if (go == null) continue;
                // The choice is stored under the object's name, the same key
                // RecursiveUpdateDecoration reads, so renaming a scene object loses its stored
                // choice.
                Prefs.SetString(go.name, path);
                hilight[Key(go)] = true;
                var sr = go.GetComponent<SpriteRenderer>();
                if (sr != null && sprite != null) sr.sprite = sprite;
            }
            Prefs.Save();
        }

        /// <summary>
        /// Returns the cached sprite when it is still usable, otherwise loads it. Failures are not
        /// cached, so a missing picture is tried and logged again on each call, and callers must
        /// accept null.
        /// </summary>
        private static Sprite Load(string path)
        {
            if (resourcesprite.TryGetValue(path, out var s) && s != null) return s;
            s = Resources.LoadSprite(path);
            if (s != null) resourcesprite[path] = s;
            else Log.Error($"decoration picture \"{path}\" is missing");
            return s;
        }

        /// <summary>
        /// Names are cut to six characters, so "fence12" becomes "fence1" and objects that share
        /// their first six characters share one hilight entry.
        /// </summary>
        private static string Key(GameObject go) => go.name.Length > 6 ? go.name[..6] : go.name;

        /// <summary>Shows every stored choice under a root again.</summary>
        public static void RecursiveUpdateDecoration(GameObject root)
        {
            if (root == null) return;
            // Passing true includes inactive objects, so hidden decorations get their stored
            // sprite too.
            foreach (var sr in root.GetComponentsInChildren<SpriteRenderer>(true))
            {
                var go = sr.gameObject;
                // An object without a stored choice keeps the sprite the scene gave it.
                if (!Prefs.HasKey(go.name)) continue;
                var sprite = Load(Prefs.GetString(go.name));
                if (sprite == null) continue;
                hilight[Key(go)] = true;
                sr.sprite = sprite;
            }
        }

        /// <summary>Every pure red sprite under a root is a marker over a spot never decorated: it pulses.</summary>
        public static void RecursiveHilight(GameObject root)
        {
            if (root == null) return;
            foreach (var sr in root.GetComponentsInChildren<SpriteRenderer>(true))
            {
                var c = sr.color;
                // Any red above zero matches as long as green and blue are exactly 0, so dark red
                // counts and a slightly orange tint does not.
                if (!(c.r > 0 && c.g == 0 && c.b == 0)) continue;
                // White removes the tint, so the marker shows its sprite's own colours while it
                // pulses.
                sr.color = Color.white;
                sr.gameObject.AddComponent<colorhilight>();
            }
        }

        /// <summary>
        /// Ends the marking, run a few seconds after the guide is closed. Every sprite under the
        /// root turns white, but only those with a colorhilight are hidden, by shrinking them to
        /// zero scale; their objects stay active.
        /// </summary>
        public static void RecursiveDehilight(GameObject root)
        {
            if (root == null) return;
            foreach (var sr in root.GetComponentsInChildren<SpriteRenderer>(true))
            {
                sr.color = Color.white;
                var h = sr.gameObject.GetComponent<colorhilight>();
                if (h == null) continue;
                Destroy(h);
                sr.transform.localScale = Vector3.Zero;
            }
        }
    }
}
