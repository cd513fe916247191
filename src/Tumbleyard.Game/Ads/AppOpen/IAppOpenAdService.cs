namespace Tumbleyard.Ads;

/// <summary>Shows an advertisement as the program opens.</summary>
public interface IAppOpenAdService : IDisposable
{
    void Initialize();
}
