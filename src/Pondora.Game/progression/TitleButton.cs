/// <summary>One entry of a title page: the title's name in its locked, earned or selected look, and the selection frame.</summary>
public class TitleButton : Behaviour
{
    public int id;
    public GameObject nameLock, nameUnLock, nameSelect;
    public GameObject frameSelect;
    public bool unlock;

    public void Setting(int number, string name, bool earned)
    {
        id = number;
        UI.Ui.SetText(nameLock, name);
        UI.Ui.SetText(nameUnLock, name);
        UI.Ui.SetText(nameSelect, name);
        nameUnLock?.SetActive(earned);
        nameLock?.SetActive(!earned);
        unlock = earned;
    }

    public override void Update()
    {
        if (Data.userData.titleSelect == id && unlock) SelectActive();
    }

    public void SelectActive()
    {
        frameSelect?.SetActive(true);
        nameSelect?.SetActive(true);
        nameUnLock?.SetActive(false);
    }

    public void SelectUnactive()
    {
        frameSelect?.SetActive(false);
        nameSelect?.SetActive(false);
        nameUnLock?.SetActive(unlock);
    }
}
