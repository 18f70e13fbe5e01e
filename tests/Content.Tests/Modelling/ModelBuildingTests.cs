using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Tests.Enemies;

namespace Cordon.Content.Tests.Modelling;

// One test here hands the process its shared cache for a moment: beside it, any other test's
// sounds and models were kept in that folder too, and deleting it raced their writes.
[Collection(CountedCollection.Name)]
public class ModelBuildingTests : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "cordon-models-" + Path.GetRandomFileName()
    );

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private static ModelRecipe Rock(int seed, float cellSize = 0.02f) =>
        new()
        {
            Name = "rock",
            Shape = Shape
                .Ellipsoid(Vector3.Zero, new Vector3(0.3f, 0.2f, 0.25f))
                .Displace(new Noise(seed, 0.08f, 0.03f))
                .Paint(new Material("stone", Rgba.Hex("#63636A")) { Variation = 0.2f }),
            CellSize = cellSize,
            TargetTriangles = 300,
            BlendTarget = new(
                "swollen",
                Shape.Ellipsoid(Vector3.Zero, new Vector3(0.35f, 0.25f, 0.3f))
            ),
        };

    [Fact]
    public void A_recipe_gives_the_same_bytes_on_every_build_and_thread_but_a_new_seed_does_not()
    {
        // Fine enough that simplification first thins it in slabs on several cores.
        var builds = Enumerable
            .Range(0, 3)
            .AsParallel()
            .Select(_ => MeshFormat.Write(ModelBuilder.Build(Rock(1, cellSize: 0.004f))))
            .ToList();

        Assert.All(builds, bytes => Assert.Equal(builds[0], bytes));
        Assert.NotEqual(builds[0], MeshFormat.Write(ModelBuilder.Build(Rock(2, cellSize: 0.004f))));
        Assert.Equal(Rock(1).Key(), Rock(1).Key());
        Assert.NotEqual(Rock(1).Key(), Rock(2).Key());
    }

    [Fact]
    public void A_recipe_whose_paint_differs_only_in_a_patch_gets_a_key_of_its_own()
    {
        static ModelRecipe Patched(string tone) =>
            Rock(1) with
            {
                Shape = Shape
                    .Sphere(Vector3.Zero, 0.2f)
                    .Paint(
                        new Material("cloth", Rgba.Hex("#374628"))
                        {
                            Patches = [new(Rgba.Hex(tone), 0.4f, 0.05f, 7)],
                        }
                    ),
            };

        Assert.Equal(Patched("#1A2214").Key(), Patched("#1A2214").Key());
        Assert.NotEqual(Patched("#1A2214").Key(), Patched("#45331F").Key());
    }

    [Fact]
    public void A_model_read_back_from_its_bytes_is_the_model_written()
    {
        var mesh = ModelBuilder.Build(Rock(1));

        var read = MeshFormat.Read(MeshFormat.Write(mesh));

        Assert.Equal(mesh.Positions, read.Positions);
        Assert.Equal(mesh.Colours, read.Colours);
        Assert.Equal(mesh.Submeshes, read.Submeshes);
        Assert.Equal(mesh.BlendShape!.PositionDeltas, read.BlendShape!.PositionDeltas);
        Assert.Equal(MeshFormat.Write(mesh), MeshFormat.Write(read));
    }

    [Fact]
    public void The_cache_bakes_once_and_bakes_again_over_a_damaged_or_missing_entry()
    {
        var cache = new ModelCache(folder, "build-a");
        var builds = 0;
        MeshData Build()
        {
            builds++;
            return ModelBuilder.Build(Rock(1));
        }

        var first = cache.GetOrBuild("rock", Build);
        var second = cache.GetOrBuild("rock", Build);
        Assert.Equal(1, builds);
        Assert.Equal(first.Positions, second.Positions);

        var entry = Directory.GetFiles(cache.Folder).Single();
        var bytes = File.ReadAllBytes(entry);
        bytes[bytes.Length / 2] ^= 0x40;
        File.WriteAllBytes(entry, bytes);
        Assert.Equal(first.Positions, cache.GetOrBuild("rock", Build).Positions);
        Assert.Equal(2, builds);

        File.WriteAllBytes(entry, bytes[..10]);
        cache.GetOrBuild("rock", Build);
        File.Delete(entry);
        cache.GetOrBuild("rock", Build);
        Assert.Equal(4, builds);

        new ModelCache(folder, "build-b").GetOrBuild("rock", Build);
        Assert.Equal(5, builds);
    }

    [Fact]
    public async Task A_model_given_no_cache_keeps_its_bake_in_the_shared_one_and_reads_it_back()
    {
        var shared = new ModelCache(folder, "build-a");
        ModelCache.Shared = shared;
        try
        {
            await new GeneratedModel(Rock(3)).Mesh;
            var entry = Path.Combine(shared.Folder, Rock(3).Key() + ".mesh");
            Assert.True(File.Exists(entry));

            // Another rock's bytes under this one's key: only a read from the cache can give them back.
            var other = ModelBuilder.Build(Rock(4));
            File.WriteAllBytes(entry, MeshFormat.Write(other));
            var read = await new GeneratedModel(Rock(3)).Mesh;
            Assert.Equal(other.Positions, read.Positions);
        }
        finally
        {
            ModelCache.Shared = null;
        }
    }

    [Fact]
    public async Task A_generated_model_waits_for_its_first_request_and_builds_only_once()
    {
        var model = new GeneratedModel(Rock(1));
        Assert.False(model.IsStarted);

        var mesh = await model.Mesh;

        Assert.True(model.IsStarted);
        Assert.Same(mesh, await model.Mesh);
        Assert.InRange(mesh.TriangleCount, 290, 300);
    }

    [Fact]
    public void A_model_gives_one_engine_mesh_while_it_is_drawn_and_holds_none_after()
    {
        var rock = ModelBuilder.Build(Rock(5));
        var drawn = Drawn(rock);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Nothing draws the mesh any more, so the model must not keep it; asked again, it makes one.
        Assert.False(drawn.IsAlive, "the model still holds a mesh nothing draws");
        var again = rock.Shared("rock");
        Assert.Same(again, rock.Shared("rock"));
        Assert.Equal(rock.TriangleCount, again.TriangleCount);
    }

    // Out of line, so no local of the test's frame keeps the mesh alive.
    [System.Runtime.CompilerServices.MethodImpl(
        System.Runtime.CompilerServices.MethodImplOptions.NoInlining
    )]
    private static WeakReference Drawn(MeshData model)
    {
        var mesh = model.Shared("rock");
        Assert.Same(mesh, model.Shared("rock"));
        return new WeakReference(mesh);
    }

    [Fact]
    public void Fine_balls_keep_their_own_share_of_triangles_and_join_the_rest_closed()
    {
        // A bar with a fine ball at one end and a coarser one overlapping it: the first listed
        // wins where they overlap, and every part caps itself inside its neighbour.
        var end = new Vector3(0.4f, 0, 0);
        var recipe = new ModelRecipe
        {
            Name = "bar",
            Shape = Shape
                .Capsule(-end, end, 0.08f)
                .Displace(new Noise(5, 0.05f, 0.01f))
                .Paint(new Material("stone", Rgba.Hex("#63636A"))),
            CellSize = 0.03f,
            TargetTriangles = 1000,
            Fine = [new(end, 0.15f, 0.006f, 500), new(new Vector3(0.2f, 0, 0), 0.15f, 0.012f, 200)],
        };

        var mesh = ModelBuilder.Build(recipe);

        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.InRange(mesh.TriangleCount, 900, 1000);
        var indices = mesh.Submeshes.SelectMany(x => x).ToArray();
        var nearEnd = Enumerable
            .Range(0, indices.Length / 3)
            .Count(t =>
                Vector3.Distance(
                    (
                        mesh.Positions[indices[t * 3]]
                        + mesh.Positions[indices[t * 3 + 1]]
                        + mesh.Positions[indices[t * 3 + 2]]
                    ) / 3f,
                    end
                ) < 0.15f
            );
        // On one grid the end, a quarter of the surface, would keep about a quarter of the budget.
        Assert.InRange(nearEnd, 450, 700);
        Assert.Equal(MeshFormat.Write(mesh), MeshFormat.Write(ModelBuilder.Build(recipe)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_fine_ball_keeps_its_paint_to_the_cut_and_shades_on_the_field_across_the_join(
        int smoothing
    )
    {
        // A bumpy arm with a fine hand: across the band where the two parts overlap, each has its
        // own triangles over the same skin, so only the field's normal, unsmoothed, shades both
        // alike; away from it the normals lean on the mesh's own.
        var end = new Vector3(0.4f, 0, 0);
        var cell = 0.03f;
        var recipe = new ModelRecipe
        {
            Name = "arm",
            Shape = Shape
                .Capsule(-end, end, 0.08f)
                .Displace(new Noise(5, 0.05f, 0.01f))
                .Paint(new Material("skin", Rgba.Hex("#C05030"))),
            CellSize = cell,
            TargetTriangles = 1000,
            Fine = [new(end, 0.15f, 0.006f, 500)],
            Bake = new BakeSettings { SurfaceNormals = 1f, Smoothing = smoothing },
        };

        var mesh = ModelBuilder.Build(recipe);

        Assert.All(mesh.Colours, c => Assert.True(c.R > c.G * 1.8f, $"{c} is not the skin's"));
        var surface = SurfaceNormals.Of(mesh.Positions, [.. mesh.Submeshes.SelectMany(x => x)]);
        var (join, away) = (0, 0);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            var off = MathF.Abs(Vector3.Distance(p, end) - 0.15f);
            if (recipe.Shape.Distance(p) < -0.006f || surface[v] == Vector3.Zero)
                continue;
            if (off < cell)
            {
                join++;
                Assert.True(Vector3.Dot(mesh.Normals[v], recipe.Shape.Gradient(p)) > 0.999f);
            }
            else if (off > 3f * cell && smoothing == 0)
            {
                away++;
                Assert.True(Vector3.Dot(mesh.Normals[v], surface[v]) > 0.999f);
            }
        }
        Assert.True(join > 20, $"{join} at the join");
        Assert.True(smoothing > 0 || away > 100, $"{away} away from it");
    }

    [Fact]
    public void A_rounded_material_keeps_the_fields_normals_where_the_rest_lean_on_the_mesh()
    {
        // Two bumpy balls thinned to long triangles over their bumps: the cap's normals must stay
        // the field's, swollen or not, the skin's must agree with their triangles.
        var cap = new Vector3(-0.3f, 0, 0);
        var capMaterial = new Material("cap", Rgba.Hex("#3A9A94")) { Rounded = 1f };
        var recipe = new ModelRecipe
        {
            Name = "rounded",
            Shape = Shape
                .Sphere(cap, 0.2f)
                .Paint(capMaterial)
                .Union(Shape.Sphere(-cap, 0.2f).Paint(new Material("skin", Rgba.Hex("#C05030"))))
                .Displace(new Noise(5, 0.05f, 0.01f)),
            CellSize = 0.02f,
            TargetTriangles = 300,
            Bake = new BakeSettings { SurfaceNormals = 1f },
        };
        var swollen = recipe.Shape.Inflate(0.02f);
        recipe = recipe with { BlendTarget = new BlendTarget("swollen", swollen) };

        var mesh = ModelBuilder.Build(recipe);

        var blend = Assert.IsType<BlendShape>(mesh.BlendShape);
        var surface = SurfaceNormals.Of(mesh.Positions, [.. mesh.Submeshes.SelectMany(x => x)]);
        var (rounded, leaning) = (0, 0);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            if (p.X < 0)
            {
                rounded++;
                Assert.True(
                    Vector3.Dot(mesh.Normals[v], Baker.NormalOf(recipe.Shape, p, capMaterial))
                        > 0.999f
                );
                // Blended all the way, it keeps the swollen field's normal, not its moved mesh's.
                var blended = mesh.Normals[v] + blend.NormalDeltas[v];
                var moved = p + blend.PositionDeltas[v];
                Assert.True(
                    Vector3.Dot(blended, Baker.NormalOf(swollen, moved, capMaterial)) > 0.995f
                );
            }
            else
            {
                leaning++;
                Assert.True(Vector3.Dot(mesh.Normals[v], surface[v]) > 0.999f);
            }
        }
        Assert.True(rounded > 50 && leaning > 50, $"{rounded} rounded, {leaning} leaning");
        // The mesh's own normals stray from the field's over the bumps, or the test shows nothing.
        Assert.Contains(
            Enumerable.Range(0, mesh.VertexCount),
            v =>
                mesh.Positions[v].X > 0
                && Vector3.Dot(surface[v], recipe.Shape.Gradient(mesh.Positions[v])) < 0.995f
        );
    }

    [Fact]
    public void Inside_a_fine_ball_a_rounded_material_keeps_its_normals_as_read_through_smoothing()
    {
        // A lumpy rounded ball, its left half meshed finely: smoothing along the triangles would
        // lean each corner towards the lumps an edge away, as it still does on the coarse right.
        var skin = new Material("skin", Rgba.Hex("#7FA070")) { Rounded = 1f };
        var recipe = new ModelRecipe
        {
            Name = "kept",
            Shape = Shape
                .Sphere(Vector3.Zero, 0.3f)
                .Paint(skin)
                .Displace(new Noise(3, 0.06f, 0.012f)),
            CellSize = 0.03f,
            TargetTriangles = 600,
            Fine = [new(new Vector3(-0.3f, 0, 0), 0.3f, 0.015f, 400)],
            Bake = new BakeSettings { SurfaceNormals = 1f, Smoothing = 3 },
        };
        recipe = recipe with
        {
            BlendTarget = new BlendTarget("swollen", recipe.Shape.Inflate(0.02f)),
        };

        var mesh = ModelBuilder.Build(recipe);

        var blend = Assert.IsType<BlendShape>(mesh.BlendShape);
        var (kept, smoothed) = (0, 0);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            var fine = Vector3.Distance(p, recipe.Fine[0].Centre) < 0.27f;
            var read = Vector3.Normalize(Baker.NormalOf(recipe.Shape, p, skin));
            if (fine)
            {
                kept++;
                Assert.True(Vector3.Dot(mesh.Normals[v], read) > 0.9999f);
                var moved = p + blend.PositionDeltas[v];
                var swollen = Vector3.Normalize(
                    Baker.NormalOf(recipe.BlendTarget.Shape, moved, skin)
                );
                Assert.True(Vector3.Dot(mesh.Normals[v] + blend.NormalDeltas[v], swollen) > 0.999f);
            }
            else if (p.X > 0.1f && Vector3.Dot(mesh.Normals[v], read) < 0.99f)
                smoothed++;
        }
        Assert.True(kept > 50, $"{kept} kept");
        // The coarse half's smoothing turns corners off their reading, or the test shows nothing.
        Assert.True(smoothed > 5, $"{smoothed} smoothed");
    }

    [Fact]
    public void A_blend_shape_moves_the_surface_onto_its_target()
    {
        var recipe = Rock(1);
        var mesh = ModelBuilder.Build(recipe);

        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var moved = mesh.Positions[v] + mesh.BlendShape!.PositionDeltas[v];
            Assert.InRange(MathF.Abs(recipe.BlendTarget!.Shape.Distance(moved)), 0f, 0.003f);
        }
    }

    [Fact]
    public void A_print_colours_the_surface_inside_its_pattern_and_leaves_the_form_alone()
    {
        var ball = Shape
            .Sphere(Vector3.Zero, 0.2f)
            .Paint(new Material("grey", Rgba.Hex("#808080")));
        // The pattern covers the ball's +x side; meshing prunes it away from the blocks on the other.
        var half = Shape.Box(new Vector3(0.3f, 0, 0), new Vector3(0.25f, 0.5f, 0.5f));
        ModelRecipe Recipe(Shape shape) =>
            new()
            {
                Name = "ball",
                Shape = shape,
                CellSize = 0.02f,
            };

        var plain = ModelBuilder.Build(Recipe(ball));
        var printed = ModelBuilder.Build(
            Recipe(ball.Print(half, new Material("red", Rgba.Hex("#C02020"))))
        );

        Assert.Equal(plain.Positions, printed.Positions);
        for (var v = 0; v < printed.Positions.Length; v++)
        {
            var colour = printed.Colours[v];
            if (printed.Positions[v].X > 0.08f)
                Assert.True(colour.R > 2 * colour.G, $"{printed.Positions[v]} is {colour}");
            else if (printed.Positions[v].X < 0.02f)
                Assert.InRange(colour.R - colour.G, -4, 4);
        }
    }
}
