/*
 * Builds a gift button and shows or hides it through its animator.
 */
namespace Kuvo;

/// <summary>The side button that opens the share panel.</summary>
public sealed class ReferralButton(Animator animator) : Component, IToggleableButton
{
    public static Node Build(Node parent)
    {
        var holder = parent.Child("Referral");
        var button = holder.SideButton("wrapped-gift").Named("ReferralButton").OnTap(() => AppSharingManager.Instance.ToggleSharePanel(true));
        // The component sits on the holder, not on the button that its animator hides.
        return holder.With(new ReferralButton(button.ShownWhenVisible()));
    }

    public int GetButtonMenuAppearFrequency() => 1;

    public void ToggleButton(bool show) => animator.SetBool(MenuPrompts.IsVisible, show);
}
