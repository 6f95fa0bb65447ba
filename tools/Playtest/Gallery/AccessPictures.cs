using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;

namespace Skirmish.Playtest.Gallery;

/// <summary>The ways up and through on "Brick" at eye height: the terrace's ladder, a yard's bank, and its door shut and open.</summary>
internal sealed class AccessPictures : IPictureSet
{
    /// <summary>Long enough for the battle's fade from black to end, in seconds.</summary>
    private const float FadeIn = 2;

    public void Take(Session session)
    {
        InitGame.CreateApplicationObjects();
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        Run.Scenes.Load(Brick.Name);
        session.Until("the map has loaded", () => Run.Scenes.ActiveName == Brick.Name, withinSeconds: 60);
        session.Seconds(FadeIn);
        var camera = Run.Scenes.Spawn(new SceneObject("Camera").With(new Camera { FieldOfView = 60, Depth = 100 }));

        Look(session, camera, "Ladder", new Vector3(18.6f, 1.8f, -9.5f), Quaternion.FromAngles(-6, 29, 0));
        Look(session, camera, "Ledge", new Vector3(19, 1.8f, -18.6f), Quaternion.FromAngles(10, 122, 0));
        Look(session, camera, "Door", new Vector3(-9.8f, 1.7f, -22.6f), Quaternion.FromAngles(5, -26, 0));
        var door = Run.Scenes.FindAll<InteractionItem>().MinBy(item => Vector3.Distance(item.Owner.Position, camera.Position))
            ?? throw new PlaytestException("Brick has no door.");
        door.Owner.Get<Animator>().Play("Open");
        session.Seconds(1.5f);
        Look(session, camera, "DoorOpen", camera.Position, camera.Rotation);
    }

    private static void Look(Session session, SceneObject camera, string name, Vector3 position, Quaternion rotation)
    {
        (camera.Position, camera.Rotation) = (position, rotation);
        session.Frames(2);
        session.Shot($"{Brick.Name}-{name}");
    }
}
