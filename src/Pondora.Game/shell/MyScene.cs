/// <summary>Loads a scene at once. The fade time is part of the call's shape but no fade is made.</summary>
public static class MyScene
{
    public static void LoadScene(string sceneName, float fadeTime = 0f) => Scenes.LoadScene(sceneName);
}
