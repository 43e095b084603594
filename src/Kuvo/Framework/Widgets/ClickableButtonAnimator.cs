/*
 * Turns a button's events into animator flags, triggers and sounds; the flag that a click sets
 * stays on until a later call clears it.
 */
namespace Kuvo;

/// <summary>Steers its node's animator from a button's events.</summary>
public sealed class ClickableButtonAnimator : AppComponent
{
    const string Active = "active";

    public void OnBtnDown() => StaticFuncs.AnimatorSetBoolIsDown(Node.Animator(), true);

    public void OnBtnUp() => StaticFuncs.AnimatorSetBoolIsDown(Node.Animator(), false);

    public void OnBtnClick()
    {
        Node.Animator().SetBool(Active, true);
        sm.BubblePopSound();
    }

    public void SetActiveFalse() => Node.Animator().SetBool(Active, false);

    public void OnBtnClickColor()
    {
        Node.Animator().SetTrigger("Activate");
        sm.BtnClickSound();
    }

    /// <summary>
    /// Writes back the opposite of the flag's present value, so two calls with the same name cancel
    /// out.
    /// </summary>
    public void ChangeBoolState(string name) => Node.Animator().SetBool(name, !Node.Animator().GetBool(name));
}
