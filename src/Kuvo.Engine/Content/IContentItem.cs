namespace Kuvo.Engine;

/// <summary>Anything that is loaded as content and looked up by name.</summary>
public interface IContentItem
{
    string Name { get; }
}
