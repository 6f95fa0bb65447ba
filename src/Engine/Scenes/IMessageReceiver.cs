namespace Skirmish.Engine.Scenes;

/// <summary>A component that code outside the game can reach through its object's name; see <see cref="Stage.Send"/>.</summary>
public interface IMessageReceiver
{
    void Receive(string message, string argument);
}
