/*
 * Checks that the menu backdrop picks a location's picture by the player's level and sets the
 * aspect ratio to match it. The constructor stores a level, starts a world with one location of
 * three pictures and builds the backdrop from its template. Each test then shows the view, since
 * the picture is chosen on showing, and reads the sprite and the fitter's ratio.
 */
using _project.Levels.Configs;
using Cordon.Content.Views;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Levels;
using Tarvibase.UI.Widgets;

namespace Cordon.Game.Tests.Meta.Locations;

public sealed class MenuBackdropTests : IDisposable
{
    private readonly ServicesHost services = new();
    /// <summary>
    /// All are two pixels high, so the widths 4, 8 and 2 give the ratios 2, 4 and 1, and each
    /// picture can be told by its ratio alone.
    /// </summary>
    private readonly Sprite[] pictures =
    [
        Picture("first", 4),
        Picture("second", 8),
        Picture("third", 2),
    ];
    private readonly LevelsWorld world;
    private readonly UIView view;
    private readonly Image picture;

    public MenuBackdropTests()
    {
        // Stored before the world is built and started, so that its progression begins at level 7.
        services.Prefs.SetInt("campaign.saved_absolute_level_num", 7);
        _ = UISystem.Of(services.Host.Runtime);
        world = new LevelsWorld(w =>
            w.Maps = new()
            {
                Configs =
                [
                    new LocationMapConfig
                    {
                        Id = "",
                        BackgroundsConfig = new() { Backgrounds = pictures },
                    },
                ],
            }
        );
        world.Start();
        var backdrop = world.Container.InstantiateTemplate(MenuBackdropView.Template);
        view = backdrop.GetComponentInChildren<UIView>(includeInactive: true)!;
        picture = backdrop
            .GetComponentInChildren<UIAspectRatioImageFitter>(includeInactive: true)!
            .BackgroundImage;
    }

    public void Dispose()
    {
        world.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// A blank picture needs width times height times four bytes, one for each colour channel of a
    /// pixel.
    /// </summary>
    private static Sprite Picture(string name, int width) =>
        new(
            name,
            UITexture.FromPixels(name, width, 2, new byte[width * 2 * 4]),
            new Rect(0, 0, width, 2)
        );

    /// <summary>
    /// The showing is instant, and the one frame after it lets the view's updates run before a test
    /// reads the picture.
    /// </summary>
    private void Show()
    {
        view.Show(instant: true);
        services.Host.RunFrames(1);
    }

    [Fact]
    public void The_backdrop_shows_the_locations_picture_for_the_players_level_and_keeps_its_shape()
    {
        Assert.Equal(7, world.Progression.ProgressionLevelNumber);

        Show();

        // Three pictures, level 7: the second.
        Assert.Same(pictures[1], picture.Sprite);
        Assert.Equal(4, picture.Owner.GetComponent<AspectRatioFitter>()!.AspectRatio);
    }

    [Fact]
    public void Each_return_to_the_menu_takes_the_picture_of_the_level_reached()
    {
        Show();
        // The view has to be hidden first, as it is the next showing that picks a new picture.
        view.Hide(instant: true);
        services.Host.RunFrames(1);
        world.Win();

        Show();

        // The win leads from level 7 to 8 and the index from 1 to 2, in step with the level modulo
        // three.
        Assert.Same(pictures[2], picture.Sprite);
        Assert.Equal(1, picture.Owner.GetComponent<AspectRatioFitter>()!.AspectRatio);
    }
}
