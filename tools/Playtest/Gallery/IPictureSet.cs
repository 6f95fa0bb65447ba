namespace Skirmish.Playtest.Gallery;

/// <summary>
/// Pictures of one subject; the gallery finds every class that implements this. A set begins on a fresh save and an
/// empty stage, arranges what it wants to show and calls <see cref="Session.Shot"/>.
/// </summary>
internal interface IPictureSet
{
    void Take(Session session);
}
