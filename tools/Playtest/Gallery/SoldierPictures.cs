using Korvel;
using Skirmish.Content.Characters;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;

namespace Skirmish.Playtest.Gallery;

/// <summary>
/// Soldiers of both sides on a sunny, a night and an evening map, at a few steps and at some distance, some in the
/// sun and some in the shade of the street: how the maps' light falls on what moves.
/// </summary>
internal sealed class SoldierPictures : IPictureSet
{
    private const float EyeHeight = 1.65f;

    private static readonly string[] Maps = ["Brick", "SnowNight", "StoreHouse"];

    /// <summary>Across and ahead of the eye, in metres.</summary>
    private static readonly Vector2[] Places = [new(-1.6f, 4), new(1.4f, 5), new(-2.5f, 8), new(2.2f, 10), new(-0.6f, 14), new(3, 18)];

    public void Take(Session session)
    {
        InitGame.CreateApplicationObjects();
        foreach (var name in Maps)
        {
            GameInfoProxy.Instance.GameMode = GameMode.Team;
            Run.Scenes.Load(name);
            session.Until($"{name} has loaded", () => Run.Scenes.ActiveName == name, withinSeconds: 60);
            session.Seconds(2);
            var map = Run.Scenes.Roots.First(root => root.Name == name);
            var street = map.Child("PathPoint").Children.MinBy(point => point.Position.Length()) ?? throw new PlaytestException("The map has no cover points.");
            var eye = Run.Scenes.Spawn(new SceneObject("Camera").With(new Camera { FieldOfView = 60, Depth = 100 }));
            (eye.Position, eye.Rotation) = (street.Position + (Vector3.UnitY * EyeHeight), street.Rotation * Quaternion.FromAngles(8, 0, 0));
            var line = Run.Scenes.Spawn(new SceneObject("Line"));
            foreach (var (index, place) in Places.Index())
            {
                var side = index % 2 == 0 ? Side.Terrorist : Side.Police;
                var figure = line.AddChild(Figures.Build(side, index % Figures.Variants));
                var ahead = street.Rotation * new Vector3(place.X, 0, place.Y);
                figure.LocalPosition = new Vector3(street.Position.X + ahead.X, street.Position.Y, street.Position.Z + ahead.Z);
                figure.LocalRotation = street.Rotation * Quaternion.FromAngles(0, 160 + (index * 15), 0);
                var animator = figure.Get<Animator>();
                animator.Set("Idle", true);
                animator.Set("Stand", true);
                animator.Set("WeaponType", (int)NpcWeapon.AKMS);
                animator.Play("Idle");
                figure.FindInTree($"{NpcWeapon.AKMS}")?.Active = true;
            }

            session.Seconds(0.3f);
            session.Shot($"Soldiers-{name}");
            line.Destroy();
            eye.Destroy();
        }
    }
}
