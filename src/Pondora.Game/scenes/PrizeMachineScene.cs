/// <summary>
/// The prize machine ("prizemachine"): six eggs in their nests on the machine, the keys left at the
/// top left, the run's coins and gems at the top right (where won prizes fly to), the machine's
/// message line and the button that sells every key.
/// </summary>
public static class PrizeMachineScene
{
    public static readonly Color Backdrop = Color.FromHex("#2D5A3D");
    public const float SlotSpacing = 172f, EggY = 10f;

    public static void Register(SceneRegistry registry) => registry.Register(SceneNames.PrizeMachine, Build);

    public static void Build(Scene scene)
    {
        bool super = CaveControl.eggtype == PrizeMachineCtrl.Super;
        Ui.Camera(Backdrop);
        var screen = Ui.Screen("PrizeMachine");
        Ui.Image(screen.transform, "Cave", "cave/jungle/backdrop", Vector2.Zero, new Vector2(Ui.Width * 1.5f, Ui.Height * 1.5f));
        Ui.FullScreen(screen.transform, "Shade", Ui.Ink.WithAlpha(0.35f));
        var burst = Ui.Image(screen.transform, "Burst", "hud/burst", new Vector2(0, 0), new Vector2(1000, 1000), Color.white.WithAlpha(super ? 0.25f : 0.14f));
        CaveEndScene.Spin(burst, 25f);

        var machineObj = Ui.Group(screen.transform, "Machine", Vector2.Zero);
        var ctrl = machineObj.AddComponent<PrizeMachineCtrl>();
        var feedback = machineObj.AddComponent<PrizeMachineFeedback>();
        PrizeTables.AddTo(machineObj);

        Ui.Panel(machineObj.transform, "Body", new Vector2(0, 0), new Vector2(1120, 300), dark: true);
        Ui.Rect(machineObj.transform, "Shelf", new Vector2(0, -103), new Vector2(1060, 26), Ui.Ink.WithAlpha(0.35f));
        Lights(machineObj.transform, super);
        Ui.Banner(screen.transform, "Banner", super ? "Super Eggs!" : "Prize Machine", new Vector2(0, 232), 560, blue: !super);

        for (int i = 0; i < PrizeMachineCtrl.Slots; i++)
        {
            float x = (i - 2.5f) * SlotSpacing;
            Ui.Image(machineObj.transform, "Nest" + i, "hud/nest", new Vector2(x, EggY - 92), new Vector2(170, 70));
            PrizeMachineEggs.Build(machineObj.transform, i, new Vector2(x, EggY - 100), 0.85f);
            GameObject button = null;
            button = Ui.TappableImage(machineObj.transform, i.ToString(System.Globalization.CultureInfo.InvariantCulture), "ui/pixel",
                new Vector2(x, EggY - 10), new Vector2(150, 200), () =>
                {
                    int keys = PrizeMachineCtrl.keycount;
                    ctrl.ClickEgg(button);
                    feedback.EggClicked(keys);
                });
            Ui.SetAlpha(button, 0f);
        }

        // The keys left, and the run's coins and gems; a won prize's icon flies from its egg to its counter.
        ctrl.keytext = Counter(screen.transform, "Keys", new Vector2(-545, 300));
        Prize(machineObj.transform, "key", "ui/icon_key", new Vector2(-590, 300));
        var coins = Counter(screen.transform, "Coins", new Vector2(345, 300));
        coins.GetComponent<HudNumber>().source = () => CaveControl.currentCoin;
        Prize(machineObj.transform, "coin", "ui/icon_coin", new Vector2(300, 300));
        var gems = Counter(screen.transform, "Gems", new Vector2(555, 300));
        gems.GetComponent<HudNumber>().source = () => CaveControl.currentGem;
        Prize(machineObj.transform, "gem", "ui/icon_gem", new Vector2(510, 300));

        Ui.Panel(screen.transform, "Message", new Vector2(0, -215), new Vector2(1000, 84));
        ctrl.status = Ui.Label(screen.transform, "Status", "", new Vector2(0, -215), new Vector2(960, 60), 30f, Ui.Ink);

        Ui.Button(screen.transform, "Sell", "Sell all keys", new Vector2(0, -305), new Vector2(380, 96), () =>
        {
            int keys = PrizeMachineCtrl.keycount;
            ctrl.sell();
            feedback.Sold(keys);
        }, Ui.ButtonStyle.Blue, "ui/icon_coin", 36f);

        Music.Request(screen, "arcade");
    }

    /// <summary>A counter at the top: a number on a small dark plate that pops when it grows.</summary>
    private static GameObject Counter(Transform parent, string name, Vector2 at)
    {
        Ui.Panel(parent, name + "Plate", at + new Vector2(10, 0), new Vector2(200, 72), dark: true);
        var label = Ui.Label(parent, name, "0", at + new Vector2(30, 0), new Vector2(130, 56), 38f, Ui.Cream, outline: true);
        label.AddComponent<HudNumber>();
        return label;
    }

    /// <summary>A prize display: the icon a win flies in as, at rest over its counter.</summary>
    private static void Prize(Transform machine, string kind, string icon, Vector2 at)
    {
        var display = Ui.Image(machine, kind, icon, at, new Vector2(76, 76));
        var mover = display.AddComponent<UIRealtimeMove>();
        mover.to = display.transform.localPosition;
        mover.speed = 3f;
        display.AddComponent<HudNumber>().popScale = 0.5f;
    }

    /// <summary>A row of bulbs along the machine's top that twinkle in turn.</summary>
    private static void Lights(Transform machine, bool super)
    {
        for (int i = 0; i < 13; i++)
        {
            var bulb = Ui.Image(machine, "Bulb" + i, "ui/icon_star", new Vector2(-540 + i * 90, 132), new Vector2(42, 42), i % 2 == 0 ? Ui.Gold : (super ? Ui.Purple : Ui.Teal));
            var a = bulb.AddComponent<Animate>();
            a.playMode = Animate.PlayModes.bounce;
            a.animateScale = true;
            a.scaleToSet = Animate.Positions.end;
            a.scale = bulb.transform.localScale.Y * 0.6f;
            a.speed = 1.4f + (i % 3) * 0.3f;
            a.ignoreTimeScale = true;
        }
    }
}
