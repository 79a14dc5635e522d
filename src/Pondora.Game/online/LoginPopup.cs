using System.Text.Json;
using UI;
using Kit = UI.Ui;

/// <summary>
/// The login popup of the game's own accounts: a new account with a display name and a password, or an
/// existing one by its account number and password (on another computer). The server's refusals (a name
/// too long, a wrong password) are shown in the popup and the player tries again; a server out of reach
/// closes it with an error, and the close button cancels. A new or recovered account's secret goes
/// straight into the settings store.
/// </summary>
public class LoginPopup : Behaviour
{
    public const string ObjectName = "popupLogin";
    public const int NameChars = 20, PasswordChars = 64;

    public InputField newName, newPassword, accountNumber, accountPassword;
    public GameObject newAccount, existingAccount, newTab, existingTab, createButton, loginButton, message;
    public Popup popup;

    // The order Tab and the arrows go through on each page, top to bottom.
    private GameObject[] newOrder, existingOrder;
    private GameObject lastFocused;
    private InputField[] fields;

    private API.OnlineService service;
    private TaskCompletionSource<API.SocialResult> done;
    private bool waiting;

    /// <summary>Opens the popup over the current screen; completes when the player has logged in, cancelled, or the server was out of reach.</summary>
    public static Task<API.SocialResult> Show(API.OnlineService service)
    {
        var login = Build(null);
        login.service = service;
        login.done = new TaskCompletionSource<API.SocialResult>();
        return login.done.Task;
    }

    /// <summary>The popup, open on the "new account" page.</summary>
    public static LoginPopup Build(Transform parent)
    {
        LoginPopup login = null;
        // Above whatever is open (the town's "Connecting" popup among them), so the player can answer it.
        int top = GameObject.FindObjectsOfType<Canvas>().Select(c => c.sortingOrder).DefaultIfEmpty(0).Max();
        var popup = Kit.Popup(parent, ObjectName, new Vector2(900, 620), "Pondora Account", onClose: () => login.Cancel());
        popup.GetComponent<Canvas>().sortingOrder = top + Kit.PopupSortingStep;
        login = popup.gameObject.AddComponent<LoginPopup>();
        login.popup = popup;
        var p = popup.panel;
        login.newTab = Kit.Button(p, "Tab New", "New Account", new Vector2(-190, 200), new Vector2(340, 76), () => login.ShowPage(true), Kit.ButtonStyle.Blue, fontSize: 30);
        login.existingTab = Kit.Button(p, "Tab Existing", "I Have One", new Vector2(190, 200), new Vector2(340, 76), () => login.ShowPage(false), Kit.ButtonStyle.Blue, fontSize: 30);

        login.newAccount = Kit.Group(p, "New Account", Vector2.Zero);
        var n = login.newAccount.transform;
        login.newName = Kit.NameField(n, "Name", "Your name", "Shown on the leaderboard", new Vector2(0, 85), new Vector2(700, 96), 34, NameChars);
        login.newPassword = Password(n, "Password", "Password", "At least 6 letters", new Vector2(0, -45));
        login.createButton = Kit.Button(n, "Create", "Create", new Vector2(0, -215), new Vector2(300, 86), login.Create, Kit.ButtonStyle.Green);

        login.existingAccount = Kit.Group(p, "Existing Account", Vector2.Zero);
        var e = login.existingAccount.transform;
        login.accountNumber = Kit.NameField(e, "Number", "Account number", "From the Cloud popup", new Vector2(0, 85), new Vector2(700, 96), 34, 20);
        login.accountPassword = Password(e, "Password", "Password", "Your password", new Vector2(0, -45));
        login.loginButton = Kit.Button(e, "Log In", "Log In", new Vector2(0, -215), new Vector2(300, 86), login.LogIn, Kit.ButtonStyle.Green);

        login.message = Kit.Label(p, "Message", "", new Vector2(0, -132), new Vector2(780, 72), Skin.Small, fontSize: 25, wrap: true);
        login.newOrder = new[] { login.newTab, login.existingTab, login.newName.gameObject, login.newPassword.gameObject, login.createButton };
        login.existingOrder = new[] { login.newTab, login.existingTab, login.accountNumber.gameObject, login.accountPassword.gameObject, login.loginButton };
        login.fields = new[] { login.newName, login.newPassword, login.accountNumber, login.accountPassword };
        foreach (var field in login.fields)
        {
            field.backClosesLayer = true;
            field.onEndEdit.AddListener(_ => login.EndedEditing());
        }
        login.ShowPage(true);
        login.FocusOn(login.newName.gameObject, ring: false);
        return login;
    }

    private static InputField Password(Transform parent, string name, string caption, string hint, Vector2 position)
    {
        var field = Kit.NameField(parent, name, caption, hint, position, new Vector2(700, 96), 34, PasswordChars);
        field.contentType = InputField.ContentType.Password;
        return field;
    }

    public void ShowPage(bool create)
    {
        bool turned = newAccount.activeSelf != create;
        newAccount.SetActive(create);
        existingAccount.SetActive(!create);
        // The page's first field takes the typing when the page opens.
        if (turned) FocusOn(create ? newName.gameObject : accountNumber.gameObject, ring: false);
        Kit.SetButtonStyle(newTab, create ? Kit.ButtonStyle.Green : Kit.ButtonStyle.Blue);
        Kit.SetButtonStyle(existingTab, create ? Kit.ButtonStyle.Blue : Kit.ButtonStyle.Green);
        Say(create ? "Your name shows on the leaderboard; the password lets you log in on another computer."
            : "The account number is on the Cloud popup of the computer you already play on.");
    }

    public void Create()
    {
        string name = newName.text.Trim(), password = newPassword.text;
        if (name.Length == 0) { Say("Give your account a name."); FocusOn(newName.gameObject); return; }
        if (password.Length < 6) { Say("The password needs at least 6 letters."); FocusOn(newPassword.gameObject); return; }
        Send(Client.SignUp(name, password));
    }

    public void LogIn()
    {
        string number = accountNumber.text.Trim(), password = accountPassword.text;
        if (number.Length == 0 || password.Length == 0)
        {
            Say("Give the account number and its password.");
            FocusOn(number.Length == 0 ? accountNumber.gameObject : accountPassword.gameObject);
            return;
        }
        Send(Client.SignIn(number, password));
    }

    /// <summary>The open page's fields and buttons in the order Tab and the arrows go through them.</summary>
    private GameObject[] Order => newAccount.activeSelf ? newOrder : existingOrder;

    private bool CreatePage => newAccount.activeSelf;

    /// <summary>
    /// The keys of the form. Tab (Shift+Tab back) steps through the fields and buttons, and so do Up and Down while
    /// a field takes the typing; on the buttons the arrows and the pad move focus as on every screen. A field that
    /// focus reaches takes the typing at once and shows its caret.
    /// </summary>
    public override void Update()
    {
        bool typing = Typing() != null;
        bool back = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (Input.GetKeyDown(KeyCode.Tab)) Step(back ? -1 : 1);
        else if (typing && (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.PadDown))) Step(1);
        else if (typing && (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.PadUp))) Step(-1);

        var focused = Kit.Focused();
        if (focused == lastFocused) return;
        lastFocused = focused;
        if (focused?.GetComponent<InputField>() is { isFocused: false } field && Array.IndexOf(Order, focused) >= 0)
            field.OnSubmit();
    }

    private InputField Typing()
    {
        foreach (var f in fields)
            if (f.isFocused) return f;
        return null;
    }

    /// <summary>One step along the page's order, round at the ends.</summary>
    private void Step(int by)
    {
        var order = Order;
        int at = Array.IndexOf(order, Typing()?.gameObject ?? Kit.Focused());
        int next = at < 0 ? (by > 0 ? 0 : order.Length - 1) : (at + by + order.Length) % order.Length;
        FocusOn(order[next]);
    }

    /// <summary>Puts keyboard focus on a field or button of the form; a field starts taking the typing.</summary>
    private void FocusOn(GameObject widget, bool ring = true)
    {
        var typing = Typing();
        if (typing != null && typing.gameObject != widget) typing.DeactivateInputField();
        var selectable = widget.GetComponent<Selectable>();
        var ui = GameWorld.Current?.FindSystem<UISystem>();
        if (selectable == null || ui == null) return;
        ui.Navigator.Focus(selectable, showRing: ring);
        lastFocused = widget;
        // As a press of Return on it: the key that brought focus here types nothing into the field.
        if (widget.GetComponent<InputField>() is { isFocused: false } field) field.OnSubmit();
    }

    /// <summary>Return in a field sends the form, as its button does.</summary>
    private void EndedEditing()
    {
        string typed = Input.inputString ?? "";
        if (!Input.GetKeyDown(KeyCode.Return) && typed.IndexOf('\n') < 0 && typed.IndexOf('\r') < 0) return;
        if (CreatePage) Create();
        else LogIn();
    }

    private API.AccountServerClient Client => (service ?? API.OnlineService.Current).client;

    private void Send(Task<API.ServerAnswer> request)
    {
        if (waiting) return;
        waiting = true;
        Say("Connecting...");
        SetButtons(false);
        StartCoroutine(Answer(request));
    }

    private IEnumerator<Wait> Answer(Task<API.ServerAnswer> request)
    {
        yield return Wait.Until(() => request.IsCompleted);
        waiting = false;
        SetButtons(true);
        var answer = request.IsCompletedSuccessfully ? request.Result : new API.ServerAnswer("", "the request was stopped");
        if (!answer.isError)
        {
            var account = API.AccountServerClient.Read<API.SignUpAnswer>(answer);
            if (account == null || string.IsNullOrEmpty(account.id) || string.IsNullOrEmpty(account.secret))
            {
                Finish(new API.SocialResult("the account server's answer cannot be read", ""));
                yield break;
            }
            API.OnlineAccount.Keep(account.id, account.name, account.secret);
            Log.Info("logged in as account " + account.id);
            // The answer carries the secret: what goes on is the profile alone.
            Finish(new API.SocialResult("", JsonSerializer.Serialize(new API.AccountProfile(account.id, account.first_name, account.name))));
            yield break;
        }
        string refusal = Refusal(answer.text);
        if (refusal != null && !answer.error.StartsWith("HTTP 5", StringComparison.Ordinal))
        {
            // The server is there and said why: the player can put it right here.
            Say(char.ToUpperInvariant(refusal[0]) + refusal[1..] + ".");
            yield break;
        }
        Log.Info("login: " + answer.error);
        Finish(new API.SocialResult(answer.error, ""));
    }

    private static string Refusal(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text ?? "");
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("error", out var e)
                && e.ValueKind == JsonValueKind.String && e.GetString().Length > 0 ? e.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Cancel() => Finish(new API.SocialResult("", "", cancelled: true));

    private void Finish(API.SocialResult result)
    {
        var pending = done;
        done = null;
        Destroy(gameObject);
        pending?.TrySetResult(result);
    }

    private void SetButtons(bool on)
    {
        foreach (var b in new[] { createButton, loginButton })
        {
            var button = b?.GetComponent<Button>();
            if (button != null) button.interactable = on;
        }
    }

    private void Say(string text) => Kit.SetText(message, text);
}
