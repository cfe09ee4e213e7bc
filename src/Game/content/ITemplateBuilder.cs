using Zendu.Engine.Core;

namespace Zendu.Content;

/// <summary>Code that builds one view template, registered under its resource path ("View/HomeView" ...).</summary>
public interface ITemplateBuilder
{
    string Path { get; }

    GameObject Build();
}
