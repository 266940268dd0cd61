using Chatlore.Engine;

namespace Chatlore.Game.Story;

/// <summary>A bubble template of the chat screen: a name (the made object is named after it) and the function that builds it.</summary>
public sealed record ChatTemplate(string Name, Func<Chatlore.Engine.Scene, GameObject> Build)
{
    public GameObject Instantiate(Chatlore.Engine.Scene scene)
    {
        var made = Build(scene);
        made.Name = Name;
        return made;
    }
}
