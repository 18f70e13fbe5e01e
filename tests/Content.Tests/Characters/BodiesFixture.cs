using Cordon.Content.Characters;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Characters;

/// <summary>A zombie, a boss and the companion, built once for every test that looks at them: a few seconds.</summary>
public sealed class BodiesFixture
{
    public BodyModel Boy { get; } = new(Zombies.Boy);
    public BodyModel Fat { get; } = new(Zombies.DedidiFat);
    public BodyModel Companion { get; } = new(Companions.Girl);

    public MeshData BoyMesh => Boy.Whole.Result;
    public MeshData FatMesh => Fat.Whole.Result;
    public MeshData CompanionMesh => Companion.Whole.Result;

    public IReadOnlyList<PartPiece> BoyPieces => Boy.Pieces.Result;
}
