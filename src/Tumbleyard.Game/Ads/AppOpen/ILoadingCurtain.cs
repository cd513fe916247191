namespace Tumbleyard.Ads;

/// <summary>A cover over the whole screen.</summary>
public interface ILoadingCurtain
{
    void Show();

    void Hide();

    void ShowLoading_App();

    void ShowLoading_Ad();
}
