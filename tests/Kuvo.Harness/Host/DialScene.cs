/*
 * Builds dials under one shared backdrop node, which the first call makes and later calls find by
 * name, so several can stand side by side.
 */
namespace Kuvo.Harness;

/// <summary>Puts dials on a backdrop in front of the menu.</summary>
public static class DialScene
{
    public static Dial Build(HeadlessApp app, float x = 0)
    {
        Dial dial = null!;
        if (app.Find(nameof(DialScene)) is null)
        {
            app.WaitForMenu();
            app.Do(() => app.Stage.Root.Child(nameof(DialScene)).On(Layer.Cover).Backdrop(Art.Get("backdrops/playroom")).On(Layer.Cover).With(new InputBlocker()));
        }

        // Only a dial at x of 0 or more gets a confirm button; one at -3 has none.
        app.Do(() => dial = app.Find(nameof(DialScene))!.Spawn(scene => Dial.Build(scene, withConfirmButton: x >= 0)));
        app.Do(() => dial.Node.At(x, 0));
        app.Do(() => dial.starsCelebration.Node.On(Layer.Cover, 1));
        app.Wait(0.5f);
        return dial;
    }
}
