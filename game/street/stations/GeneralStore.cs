/// <summary>The counter where drinks are bought.</summary>
public sealed class GeneralStore : Interactable
{
    public override bool OnInteractStart()
    {
        PlayScene.OpenGeneralStoreDialog();
        return true;
    }
}
