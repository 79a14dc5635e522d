/// <summary>The salon's colour plate: holds the one colour the salon puts on eyes, patterns and the body.</summary>
public class NewColorPopup : Behaviour
{
    public static Color selectColor = Color.white;

    /// <summary>A plate was tapped: its picture's colour becomes the salon's colour.</summary>
    public void SelectColor(GameObject picture)
    {
        if (picture == null) return;
        if (picture.GetComponent<Image>() is { } image) selectColor = image.color;
        else selectColor = DuckPartLook.GetColor(picture);
    }

    public void Close() => gameObject.SetActive(false);
}
