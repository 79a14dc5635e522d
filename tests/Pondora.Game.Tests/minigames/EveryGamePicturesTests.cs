using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Entered from the arcade machine as a player does, every game has read its pictures as its scene was built,
/// behind the countdown (when the window decodes what is asked for): played by its bot, no frame of play reads
/// a picture, which the window would decode on that frame.
/// </summary>
public class EveryGamePicturesTests
{
    [Theory]
    [MemberData(nameof(EveryGameAllocationTests.Games), MemberType = typeof(EveryGameAllocationTests))]
    public void A_game_from_the_arcade_reads_no_picture_on_a_frame_of_play(int id)
    {
        var game = MinigameRegistry.ById(id);
        using var t = new ArcadeTestWorld(9);
        var store = t.World.Resources;
        store.ListFreshTextures = true;
        var fresh = new List<Texture>();
        Assert.Equal(Shop.ShopResult.done, t.EnterFromArcade(id));
        t.PlayFromTutorial();
        store.TakeFreshTextures(fresh);
        fresh.Clear();

        var gamePictures = game.pictures.SelectMany(f => Directory.GetFiles(store.FullPath(f), "*.png", SearchOption.AllDirectories)).ToArray();
        Assert.NotEmpty(gamePictures);
        foreach (var file in gamePictures.Append(store.FullPath(MinigamePreparation.SharedPictures + "/coin.png")))
        {
            var path = Path.GetRelativePath(store.FullPath(""), file).Replace('\\', '/')[..^4];
            Assert.True(store.IsLoaded(path), $"{game.scene}: \"{path}\" was not read before the game started");
        }

        var step = EveryGameAllocationTests.Bots[id](t);
        var inPlay = new List<string>();
        for (int frame = 0; frame < 20 * 60 && !MinigameCenter.gameOver; frame++)
        {
            step();
            t.World.Step();
            store.TakeFreshTextures(fresh);
            if (!t.World.Scenes.IsSettling) inPlay.AddRange(fresh.Select(x => $"{x.path} (frame {frame})"));
            fresh.Clear();
        }
        Assert.True(inPlay.Count == 0, $"{game.scene} read {inPlay.Count} pictures while playing: " + string.Join(", ", inPlay.Take(5)));
    }
}
