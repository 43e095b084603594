/*
 * Lays the shapes out on sheets of up to 45 and takes one picture per sheet. Walk spawns a sheet
 * over the menu, fills its cells through Show, and destroys it before the next one is made.
 */
namespace Kuvo.Harness;

/// <summary>Every traceable shape with all its start dots and arrows, for checking strokes by eye.</summary>
sealed class StrokeSheetTour : Tour
{
    const int Columns = 9, Rows = 5;
    const float Cell = 39, Scale = 0.19f;

    public override string Name => "strokes";

    public override bool ShowsTheApp => false;

    public override void Walk(HeadlessApp app, Action<string> shoot)
    {
        app.WaitForMenu();
        var library = StrokeLibrary.Instance;
        foreach (var (page, names) in library.Characters.Concat(library.Outlines).Chunk(Columns * Rows).Index())
        {
            var sheet = app.Stage.Root.Spawn(root => root.Plate(500, 264, Palette.Sky).On(Layer.Top));
            app.Do(() =>
            {
                // Cells fill from the top left: index 0 lands at (-156, 78), index 22 in the
                // centre and index 44 at (156, -78).
                foreach (var (i, name) in names.Index())
                    Show(sheet.Child().At(((i % Columns) - (Columns / 2)) * Cell, ((Rows / 2) - (i / Columns)) * Cell).Scaled(Scale), name);
                // Comes after the cells are filled, because nodes added later would not get the
                // top layer.
                sheet.Descendants().ForEach(node => node.Layer = Layer.Top);
            });
            app.Wait(0.5f);
            shoot($"{page + 1}");
            app.Do(sheet.Destroy);
        }
    }

    static void Show(Node cell, string name)
    {
        Func<Node, ShapeTemplate, TracableLetter> build = StrokeLibrary.Instance.Outlines.Contains(name) ? OutlineTracingScene.BuildShape : LetterTracingScene.BuildShape;
        var shape = cell.Spawn(holder => build(holder, new ShapeTemplate(name, [])));
        shape.parts.ForEach(part => part.Reset());
        if (shape is TracableObject picture)
            (picture.objectImage.Look, picture.objectImage.Color) = (Look.Normal, Palette.White);
    }
}
