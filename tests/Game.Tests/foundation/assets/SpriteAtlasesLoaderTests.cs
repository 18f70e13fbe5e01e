/*
 * Checks that the loader answers sprite atlas requests from the asset catalogue. Tests register a
 * sheet under a tag, start the loader through a container, request the tag from the host's
 * SpriteAtlases and run frames so that loading can finish. The host is created for each test and
 * disposed after it.
 */
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.UI;
using Tarvik.Assets;

namespace Cordon.Game.Tests.Foundation.Assets;

public sealed class SpriteAtlasesLoaderTests : IDisposable
{
    private readonly HeadlessHost host = new(
        new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
    );

    public void Dispose() => host.Dispose();

    private static SpriteAtlas Sheet(string tag)
    {
        // Four pixels at four bytes each need the 16 bytes.
        var texture = UITexture.FromPixels(tag, 2, 2, new byte[16]);
        return new SpriteAtlas(tag, texture, [new Sprite("medkit", texture, new Rect(0, 0, 1, 1))]);
    }

    private SpriteAtlases StartLoader()
    {
        var container = new Container();
        // Nothing here resolves the loader, so NonLazy is what gets it created during Build.
        container.BindInterfacesAndSelfTo<SpriteAtlasesLoader>().AsSingle().NonLazy();
        container.Build();
        container.Initialize();
        return SpriteAtlases.Of(host.Runtime);
    }

    [Fact]
    public void A_wanted_sheet_is_loaded_once_by_its_tag_and_answers_everyone_who_asked()
    {
        var catalogue = AssetCatalogue.Of(host.Runtime);
        catalogue.Register("icons", () => Sheet("icons"));
        var atlases = StartLoader();
        List<SpriteAtlas> answers = [];

        atlases.Request("icons", answers.Add);
        atlases.Request("icons", answers.Add);
        // The first two requests are both made before any frame runs, so they wait on the same
        // load.
        host.RunFrames(2);
        atlases.Request("icons", answers.Add);

        // No frame runs after the third request, so a sheet that is already loaded has to be
        // answered within the call itself.
        Assert.Equal(3, answers.Count);
        Assert.All(answers, a => Assert.Same(answers[0], a));
        Assert.True(answers[0].TryGetSprite("medkit", out _));
        Assert.Equal(1, catalogue.CountOf("icons"));
    }

    [Fact]
    public void A_sheet_with_nothing_under_its_tag_leaves_the_request_unanswered()
    {
        var atlases = StartLoader();
        var answered = false;

        atlases.Request("nowhere", _ => answered = true);
        host.RunFrames(3);

        // A missing sheet is no error for the caller: the callback simply never runs, and later
        // lookups still find nothing.
        Assert.False(answered);
        Assert.False(atlases.TryGet("nowhere", out _));
    }

    [Fact]
    public void A_disposed_loader_no_longer_answers()
    {
        AssetCatalogue.Of(host.Runtime).Register("icons", () => Sheet("icons"));
        // Built by hand because StartLoader keeps its container to itself, and this test has to
        // dispose it.
        var container = new Container();
        container.BindInterfacesAndSelfTo<SpriteAtlasesLoader>().AsSingle().NonLazy();
        container.Build();
        container.Initialize();
        container.Dispose();
        var answered = false;

        // The sheet is registered and would load, so silence here can only come from the disposal.
        SpriteAtlases.Of(host.Runtime).Request("icons", _ => answered = true);
        host.RunFrames(3);

        Assert.False(answered);
    }
}
