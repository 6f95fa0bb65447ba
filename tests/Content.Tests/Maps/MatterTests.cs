using Skirmish.Content.Effects;
using Skirmish.Content.Maps;
using Skirmish.Content.Sounds;
using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Maps;

/// <summary>
/// Shots at every map from all over its open ground, against the face that the eye sees where each lands: the solid it
/// meets answers as the matter drawn there. A window drawn on a wall of plaster would break as stone, a wooden tank on
/// a solid of steel would spark; and what each surface answers, its dust, sound and mark, is its own.
/// </summary>
public sealed class MatterTests : GameTest
{
    /// <summary>How far behind the face that a shot meets drawn matter may lie and still be what the eye sees there.</summary>
    private const float Hold = 0.1f;

    /// <summary>The fewest shots that meet other matter than a solid's own on it for that to be more than an edge or a bolt.</summary>
    private const int Island = 20;

    /// <summary>How near a colour must be to a shade of the palette's to be taken for it.</summary>
    private const float Alike = 0.05f;

    private const string Other = "other";

    /// <summary>
    /// What may be drawn on a solid of other matter, and why: the wire of a blast wall's baskets is over sand, which is
    /// what a shot goes into.
    /// </summary>
    private static readonly HashSet<(string Solid, string Drawn)> Dressing = [(Tags.Sand, Tags.Metal)];

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_solid_answers_a_shot_as_the_matter_drawn_where_it_lands(string name)
    {
        var plan = MapAssets.Plans[name]();
        var walls = Run.Scenes.Spawn(plan.Build(Run.Options, _ => true)).Child("Walls");
        var seen = Seen(new DrawnFaces(MapAssets.Plans[name]().Drawing().Mesh), plan.Palette, walls, plan.Half);
        Assert.True(seen.Count > 50, $"Only {seen.Count} solids met");
        var wrong = Mismatches(seen).ToList();
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Fact]
    public void The_check_finds_glass_on_a_wall_of_stone_and_a_wooden_box_that_is_steel()
    {
        var palette = Palette.Sandstone;
        var walls = Run.Scenes.Spawn(new SceneObject("Walls"));
        var floor = Mesh.Of(mesh => mesh.Box(new Vector3(0, -0.05f, 0), new Vector3(16, 0.1f, 16), palette.Paving)
            .Box(new Vector3(0, 2, 6.5f), new Vector3(12, 4, 1), palette.Plasters[0])
            .Box(new Vector3(0, 2, 5.99f), new Vector3(10, 2.5f, 0.02f), palette.Glass)
            .Box(new Vector3(-6.5f, 1, 0), new Vector3(1, 2, 8), palette.Wood));
        foreach (var (centre, size, tag) in (ReadOnlySpan<(Vector3, Vector3, string)>)[
            (new(0, -0.5f, 0), new(16, 1, 16), Tags.Stone), (new(0, 2, 6.5f), new(12, 4, 1), Tags.Stone), (new(-6.5f, 1, 0), new(1, 2, 8), Tags.Metal)])
        {
            walls.AddChild(tag, centre).With(new Collider(Convex.Box(size))).Layer = Layers.World;
            walls.Children[^1].Tag = tag;
        }

        var wrong = Mismatches(Seen(new DrawnFaces(floor), palette, walls, new Vector2(7, 7))).ToList();
        Assert.True(wrong.Count == 2, string.Join("; ", wrong));
        Assert.Contains(wrong, line => line.StartsWith("the Stone solid at <0, 2, 6.5> shows Glass", StringComparison.Ordinal));
        Assert.Contains(wrong, line => line.StartsWith("the Metal solid at <-6.5, 1, 0> shows Wood", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_surface_that_a_shot_meets_throws_its_own_dust_and_sound_and_keeps_its_own_mark(string name)
    {
        var plan = MapAssets.Plans[name]();
        var walls = Run.Scenes.Spawn(plan.Build(Run.Options, _ => true)).Child("Walls");
        Run.Scenes.Spawn("GameAudioControl");
        Run.Scenes.Spawn(new SceneObject("TamObjectPool").With(new TamObjectPool { objRegistry = BattleEffects.Pool() }));
        var holder = new SceneObject("Effects");
        var effects = BattleEffects.Effects(holder);
        Run.Scenes.Spawn(holder.With(effects));
        Frames();
        foreach (var surface in walls.Children.GroupBy(wall => wall.Tag))
        {
            // A shot at the middle of the first of them that one of its sides is open to.
            Vector3[] sides = [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
            var hit = surface.SelectMany(wall => sides.Select(side => wall.Position + (wall.Rotation * side * 3)).Select(from =>
                    Run.Physics.Ray(from, wall.Position - from, 3, LayerSet.Of(Layers.World), out var met) && met.Object == wall ? met : (Hit?)null))
                .FirstOrDefault(met => met is not null);
            Assert.True(hit is not null, $"No {surface.Key} solid is open to a shot");
            var met = hit.Value;
            effects.ImpactEffects(met.Collider, met.Point, false, false, met.Normal);
            effects.BulletMarks(met, false);
            var marked = met.Object.Children.Any(child => child.Find<FadeOutDecals>() is not null);
            Assert.Equal(WeaponEffects.TakesMarks(met.Object), marked);
            if (surface.Key == Tags.NoHitMark)
            {
                Assert.False(marked, $"The {surface.Key} wall took a mark");
                continue;
            }

            var own = Assert.Contains(surface.Key, effects.Surfaces);
            Assert.True(own.Impact.Active && own.Impact.Position == met.Point, $"No {surface.Key} dust where the shot met it");
            Assert.Contains(effects.hitSound, own.Shots);
            var its = Enumerable.Range(1, 3).Select(take => Run.Assets.Find<Sound>($"{SoundShelf.Folder}Impact/{surface.Key}{take}")).ToHashSet();
            Assert.All(own.Shots, sound => Assert.Contains(sound, its));
        }
    }

    /// <summary>
    /// For each solid that shots from the open ground meet, how many see each matter on it where they land: from a point
    /// every two metres, at the eye of a crouching and of a standing player, in thirty-two directions from a little above
    /// level to well below it.
    /// </summary>
    private static Dictionary<SceneObject, Dictionary<string, int>> Seen(DrawnFaces drawn, Palette palette, SceneObject walls, Vector2 half)
    {
        // Each drawn colour is taken for the one of the palette it is a shade of; only glass, timber and steel tell.
        (string Matter, Colour Colour)[] matters =
        [
            (Tags.Glass, palette.Glass), (Tags.Wood, palette.Wood), (Tags.Wood, palette.DarkWood), (Tags.Metal, palette.Metal),
            .. ((Colour[])[palette.Stone, palette.Trim, palette.Roof, palette.Deck, palette.Brick, palette.Paving, palette.Grout, palette.Sand, palette.Burlap,
                palette.Leaf, palette.Accent, palette.AccentLight, .. palette.Plasters, .. palette.Containers]).Select(colour => (Other, colour)),
        ];
        var seen = new Dictionary<SceneObject, Dictionary<string, int>>();
        foreach (var eye in OpenGround.Eyes(half))
        {
            for (var shot = 0; shot < 32; shot++)
            {
                var along = Quaternion.FromAngles(((shot % 4) * -8) + 8 - (20 * (shot / 16)), (shot * 11.25f) + 7, 0) * Vector3.UnitZ;
                if (!Run.Physics.Ray(eye, along, 15, Layers.SightBlockers, out var hit) || hit.Object.Parent != walls
                    || drawn.First(eye, hit.Point + (along * Hold)) is not { } face || face.Distance < hit.Distance - Hold)
                {
                    continue;
                }

                var matter = matters.MinBy(matter => Unlike(face.Colour, matter.Colour)) is var (name, like) && Unlike(face.Colour, like) < Alike ? name : Other;
                var count = seen.GetValueOrDefault(hit.Object) ?? (seen[hit.Object] = []);
                count[matter] = count.GetValueOrDefault(matter) + 1;
            }
        }

        return seen;
    }

    /// <summary>
    /// The solids that show another matter than their own where many shots land, unless that matter only dresses it, and
    /// those of glass where few shots land on glass.
    /// </summary>
    private static IEnumerable<string> Mismatches(Dictionary<SceneObject, Dictionary<string, int>> seen)
    {
        foreach (var (solid, counts) in seen)
        {
            foreach (var (matter, count) in counts)
            {
                if (matter != Other && matter != solid.Tag && count >= Island && !Dressing.Contains((solid.Tag, matter)))
                {
                    yield return $"the {solid.Tag} solid at {solid.Position} shows {matter} where {count} of {counts.Values.Sum()} shots land";
                }
            }

            if (solid.Tag == Tags.Glass && counts.GetValueOrDefault(Tags.Glass) * 2 < counts.Values.Sum())
            {
                yield return $"the Glass solid at {solid.Position} shows glass where only {counts.GetValueOrDefault(Tags.Glass)} of {counts.Values.Sum()} shots land";
            }
        }
    }

    /// <summary>How far a colour is from being the other one, lit or shaded, as a share of its brightness.</summary>
    private static float Unlike(Colour colour, Colour of)
    {
        var (shade, length) = (Dot(colour, of) / Dot(of, of), MathF.Sqrt(Dot(colour, colour)));
        var (r, g, b) = (colour.R - (shade * of.R), colour.G - (shade * of.G), colour.B - (shade * of.B));
        return shade is > 0.3f and < 2 ? MathF.Sqrt((r * r) + (g * g) + (b * b)) / MathF.Max(length, 0.05f) : float.MaxValue;

        static float Dot(Colour a, Colour b) => (a.R * b.R) + (a.G * b.G) + (a.B * b.B);
    }
}
