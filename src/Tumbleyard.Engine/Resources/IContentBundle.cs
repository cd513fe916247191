namespace Tumbleyard.Engine.Resources;

/// <summary>An opened file of templates.</summary>
public interface IContentBundle
{
    /// <summary>Null when the bundle holds no template of that name.</summary>
    Template? Load(string name);
}

/// <summary>Knows the format of bundles. The content provides it as a service.</summary>
public interface IBundleReader
{
    /// <param name="source">Where the bytes came from, for messages.</param>
    /// <exception cref="InvalidDataException">The bytes are not a sound bundle.</exception>
    IContentBundle Open(byte[] bytes, string source);
}
