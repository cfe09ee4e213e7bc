using Zendu.Engine.Scenes;

namespace Zendu.Content;

/// <summary>Code that builds one named scene's objects when the scene loads.</summary>
public interface ISceneBuilder
{
    string Name { get; }

    void Build(Scene scene);
}
