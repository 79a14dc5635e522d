/// <summary>The brick-breaking prototype's floor line: whatever falls into it ends the game in <see cref="gameOverScene"/>.</summary>
public class LoseCollider : Behaviour
{
    public string gameOverScene = SceneLoader.GameOverScene;

    public override void OnTriggerEnter2D(Collider2D other) => Scenes.LoadScene(gameOverScene);

    public override void OnCollisionEnter2D(Collision2D collision) => Scenes.LoadScene(gameOverScene);
}
