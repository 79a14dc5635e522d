/// <summary>Loads a scene at once; bound to buttons that jump straight to a scene.</summary>
public class gotoScene : Behaviour
{
    public static void Scene(string sceneName) => Scenes.LoadScene(sceneName);
}
