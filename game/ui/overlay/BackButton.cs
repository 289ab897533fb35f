using Tobrel.Input;
using Tobrel.UI.SV2;

namespace UI;

/// <summary>Lets an on-screen button do what the cancel key does.</summary>
public class BackButton : Component
{
    public void Back() => WInput.DriveUiInput(Walker.Control.Cancel);
}
