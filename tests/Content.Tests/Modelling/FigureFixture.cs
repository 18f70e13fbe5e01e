using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

/// <summary>The proof figure built once for every test that looks at it: about a second of work.</summary>
public sealed class FigureFixture
{
    public ModelRecipe Recipe { get; } = ProofFigure.Recipe(seed: 7);

    public MeshData Mesh { get; }

    public FigureFixture() => Mesh = ModelBuilder.Build(Recipe);
}
