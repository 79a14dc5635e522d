/// <summary>Opens a link outside the game: a web page, or a mail draft for a "mailto:" link.</summary>
public interface IUrlOpener
{
    void OpenURL(string url);
}
