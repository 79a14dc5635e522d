using Pondora.Game.Tests.UI;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Online;

/// <summary>The login popup worked with the keyboard alone.</summary>
public class LoginKeysTests
{
    private static string Said(LoginPopup login) => Kit.GetText(login.message);

    [Fact]
    public void Tab_and_the_arrows_walk_the_form_return_sends_it_and_escape_closes_it_while_typing()
    {
        using var k = new KitWorld();
        var login = LoginPopup.Build(null);
        k.World.Step();

        // The first field takes the typing at once and shows its caret.
        Assert.True(login.newName.isFocused);
        k.Input.Type(k.World, "Izzy");
        Assert.Equal("Izzy", login.newName.text);
        Assert.EndsWith("|", login.newName.displayText);

        // Tab moves on to the password; Return there sends the form, which asks for more and leaves the caret there.
        k.Key(KeyCode.Tab);
        Assert.False(login.newName.isFocused);
        Assert.True(login.newPassword.isFocused);
        k.Input.Type(k.World, "abc");
        Assert.Equal("Izzy", login.newName.text);
        k.Key(KeyCode.Return);
        Assert.Equal("The password needs at least 6 letters.", Said(login));
        Assert.True(login.newPassword.isFocused);
        Assert.Equal("abc", login.newPassword.text);

        // Up goes back to the name, Shift+Tab on to the second page's tab, and Return there opens that page on its first field.
        k.Key(KeyCode.UpArrow);
        Assert.True(login.newName.isFocused);
        k.Input.keys.Add(KeyCode.LeftShift);
        k.Key(KeyCode.Tab);
        k.Input.keys.Remove(KeyCode.LeftShift);
        Assert.Same(login.existingTab, Kit.Focused());
        Assert.False(login.newName.isFocused);
        k.Key(KeyCode.Return);
        Assert.True(login.existingAccount.activeSelf);
        Assert.True(login.accountNumber.isFocused);
        Assert.Equal("", login.accountNumber.text);

        // Down twice reaches the Log In button; pressing it with nothing typed asks for the number and goes back to it.
        k.Key(KeyCode.DownArrow);
        Assert.True(login.accountPassword.isFocused);
        k.Key(KeyCode.DownArrow);
        Assert.Same(login.loginButton, Kit.Focused());
        Assert.False(login.accountPassword.isFocused);
        k.Key(KeyCode.Return);
        Assert.Equal("Give the account number and its password.", Said(login));
        Assert.True(login.accountNumber.isFocused);

        // Tab past the last button comes round to the first tab.
        k.Key(KeyCode.Tab);
        k.Key(KeyCode.Tab);
        k.Key(KeyCode.Tab);
        Assert.Same(login.newTab, Kit.Focused());

        // Escape while a field takes the typing closes the whole popup in one press.
        k.Key(KeyCode.Tab);
        k.Key(KeyCode.Tab);
        Assert.True(login.accountNumber.isFocused);
        k.Key(KeyCode.Escape);
        Assert.Null(GameObject.Find(LoginPopup.ObjectName));
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.PadB)]
    public void Back_on_a_button_of_the_form_closes_the_popup(KeyCode back)
    {
        using var k = new KitWorld();
        var login = LoginPopup.Build(null);
        k.World.Step();
        k.Key(KeyCode.Tab);
        k.Key(KeyCode.Tab);
        Assert.Same(login.createButton, Kit.Focused());
        k.Key(back);
        Assert.Null(GameObject.Find(LoginPopup.ObjectName));
    }
}
