/*
 * Draws the game's models and sprites into labelled contact sheets in the folder given by --out.
 * Run opens a harness with the game's content registered, lists the resource paths, filters them
 * by --only and hands each list to its own writer. The writers choose a grid and give
 * ContactSheets a callback that draws one item and returns its label. With --only the cells are
 * larger and fewer to a sheet.
 */
using Pelagor.Content;
using Pelagor.Testing;
using SkiaSharp;
using Svg.Skia;

namespace Pelagor.Tools.Gallery;

/// <summary>Contact sheets of the models and the sprites.</summary>
internal static class GalleryCommand
{
    private const float SpriteFill = 0.9f;

    private static readonly string[] ModelFolders = ["Models/", "Equipment/"];
    private static readonly Color Water = Color.Hex(0x17788F);
    private static readonly SKColor Steel = new(0x2A, 0x38, 0x38);

    public static void Run(Arguments arguments)
    {
        // Asked for first, so that a missing --out is reported before a game is set up.
        var folder = arguments.OutputFolder();
        var only = arguments.Value("--only");
        using var game = new Harness(new GameSetup { RegisterContent = GameContent.Setup.RegisterContent });
        var models = ModelFolders.SelectMany(Resources.Paths).Where(IsWanted).ToList();
        // A sprite is known by its .svg resource; the path itself carries no extension.
        var sprites = Resources.Paths().Where(path => Resources.Exists(path + ".svg") && IsWanted(path)).ToList();
        if (models.Count + sprites.Count == 0)
            throw new UsageException($"No model or sprite has \"{only}\" in its path.");

        WriteModels(models, Path.Combine(folder, "models"), large: only is not null);
        WriteSprites(sprites, Path.Combine(folder, "sprites"), large: only is not null);

        // One matching part is enough: "boat,reef" takes paths that contain either, in any case.
        bool IsWanted(string path) => only is null || only.Split(',').Any(part => path.Contains(part, StringComparison.OrdinalIgnoreCase));
    }

    private static void WriteModels(List<string> paths, string filePrefix, bool large)
    {
        // Spares opening a studio when only sprites were asked for.
        if (paths.Count == 0)
            return;

        var sheets = large ? new ContactSheets(1, 3, 1500, 440, Steel) : new ContactSheets(3, 5, 640, 230, Steel);
        using var studio = new Studio();
        sheets.Write(filePrefix, paths, (path, canvas) =>
        {
            var model = Resources.Require<SceneObject>(path);
            // Two views share a cell side by side: 640 pixels give 320 to the front view and 320
            // to the turned one.
            var width = sheets.CellWidth / 2;
            DrawView(0, turn: 0f, tilt: 0f);
            DrawView(width, turn: 42f, tilt: 20f);
            return Describe(path, model);

            void DrawView(int left, float turn, float tilt)
            {
                // Both portraits are given the same loaded model, which Describe then measures.
                var portrait = new Portrait(path, width, sheets.CellHeight, () => model) { Turn = turn, Tilt = tilt, Background = Water };
                using var view = studio.Take(portrait);
                canvas.DrawBitmap(view, left, 0f, SKSamplingOptions.Default);
            }
        });
    }

    private static string Describe(string path, SceneObject model)
    {
        var renderers = model.FindAllDown<MeshRenderer>().Where(renderer => renderer.Mesh is not null).ToList();
        if (renderers.Count == 0)
            return $"{path}   shows nothing";

        // The box around all the renderers together, not the largest single one.
        var size = renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next)).Size;
        // Three indices make a triangle.
        var triangles = renderers.Sum(renderer => renderer.Mesh!.Triangles.Length) / 3;
        var draws = renderers.Sum(renderer => renderer.Mesh!.Parts.Length);
        return $"{path}   {size.X:0.##} x {size.Y:0.##} x {size.Z:0.##}   {triangles} triangles, {draws} draws";
    }

    private static void WriteSprites(List<string> paths, string filePrefix, bool large)
    {
        // An empty list needs no guard here, because it makes no page.
        var sheets = large ? new ContactSheets(4, 3, 400, 360, Steel) : new ContactSheets(9, 6, 200, 170, Steel);
        sheets.Write(filePrefix, paths, (path, canvas) =>
        {
            using var svg = SKSvg.CreateFromSvg(Resources.Require<string>(path));
            var picture = svg.Picture ?? throw new ContentException($"{path}.svg draws nothing.");
            var size = picture.CullRect.Size;
            canvas.Translate(sheets.CellWidth / 2f, sheets.CellHeight / 2f);
            // The tighter side decides: a 100 x 50 picture in a 200 x 170 cell gets 0.9 * min(2,
            // 3.4) = 1.8 and covers 180 x 90.
            canvas.Scale(SpriteFill * MathF.Min(sheets.CellWidth / size.Width, sheets.CellHeight / size.Height));
            // The origin is now the cell's centre, so the picture spans half its size to each
            // side; anything it draws beyond that is cut.
            canvas.ClipRect(new(-size.Width / 2f, -size.Height / 2f, size.Width / 2f, size.Height / 2f));
            canvas.DrawPicture(picture, -size.Width / 2f, -size.Height / 2f);
            return Path.GetFileName(path);
        });
    }
}
