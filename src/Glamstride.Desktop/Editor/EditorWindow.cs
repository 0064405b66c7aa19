/*
 * Runs the editor's frame loop and ties the LevelEditor to the map, the 3D preview, the panel and
 * the test drive. Each frame reads the keys once, then either steps the drive or handles editing
 * input, and then draws whichever of the two is active. Edits go through the LevelEditor, and
 * drawing reads its current level and proof again. The cursor, in level coordinates, links the
 * parts: mouse and arrow keys set it, and placing, dragging, the 3D view and a drive from the
 * cursor use it. Run owns the window and releases the GPU resources before closing it.
 */
using System.Globalization;
using System.Numerics;
using Glamstride.Desktop.Controls;
using Glamstride.Desktop.Hosting;
using Glamstride.Engine.Diagnostics;
using Glamstride.Game.Editor;
using Glamstride.Game.Levels;
using Raylib_cs;

namespace Glamstride.Desktop.Editor;

/// <summary>
/// The level editor's window: the map on the left, the panel on the right, mouse and keys turned
/// into the editor's commands. Left click selects and drags, right click places the chosen
/// object; arrows move, Del deletes, Ctrl+D duplicates, Ctrl+Z/Ctrl+Y undo and redo, Ctrl+S saves,
/// F12 saves a picture of the window, in the test drive too.
/// </summary>
public sealed class EditorWindow
{
    private const string Title = "Glamstride level editor";
    /// <summary>
    /// The panel's text width is derived from PanelWidth, so EditorPanel.Width has to follow a
    /// change here.
    /// </summary>
    private const int PanelWidth = 460, FontSize = 18, SmallFont = 14;
    private const float WheelScroll = 4f;
    // The 3D view stands her this far before what it shows, so that it is in front of her.
    private const float ViewBehind = 6f;

    /// <summary>
    /// The order is what the number keys choose by, key 1 being the first entry. The garments must
    /// stay in the first three places, since the message in Trail names keys 1 to 3.
    /// </summary>
    private static readonly string[] Palette =
    [
        LevelTags.Shirt, LevelTags.Short, LevelTags.Shoe, LevelTags.Diamond, LevelTags.Ventilator,
        LevelTags.FallDown, LevelTags.Key, LevelTags.Cloth, LevelTags.Finish,
    ];

    private readonly LevelEditor editor;
    private readonly PlayerLevels own;
    private readonly LaunchOptions options;
    private readonly IDebugLog log;
    private readonly string source;
    private readonly EditorMap map;
    private readonly EditorTools tools;
    // Read once a frame, so that a key pressed and let go within the frame still counts.
    private readonly DesktopControls keys = new();
    private readonly EditorPreview preview;
    private bool threeD;
    private int paletteIndex;
    private int sectionIndex;
    private int fieldIndex;
    /// <summary>
    /// Null while the keys are commands; any string, even an empty one, means a number is being
    /// typed and Type takes the input.
    /// </summary>
    private string? typing;
    private string? message;
    private bool dragging;
    /// <summary>
    /// In level coordinates, not pixels. It keeps its last value while the mouse is off the map.
    /// </summary>
    private (float X, float Z) cursor;
    /// <summary>
    /// The cursor at the moment the left button went down; the drag is measured from it.
    /// </summary>
    private (float X, float Z) grabbedAt;
    private Texture2D texture;
    /// <summary>
    /// False until Show makes the first texture, so neither Show nor Run unloads one that does not
    /// exist.
    /// </summary>
    private bool textureMade;

    public EditorWindow(LevelEditor editor, PlayerLevels own, LaunchOptions options, IDebugLog log, string source)
    {
        this.editor = editor;
        this.own = own;
        this.options = options;
        this.log = log;
        this.source = source;
        map = new EditorMap(Math.Max(200, options.Width - PanelWidth), options.Height);
        // The tools share this window's key reader, so the single Read in each frame serves the
        // test drive too.
        tools = new EditorTools(editor, keys, log);
        preview = new EditorPreview(log);
    }

    /// <summary>
    /// Returns 1 when the window cannot be opened or the requested screenshot fails, otherwise 0.
    /// </summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // Stands before the try, so a window that did not open is not closed either.
        if (!WindowOpening.TryOpen(options.Width, options.Height, Title, log)) return 1;
        int exitCode = 0;
        try
        {
            // Raylib closes the window on Escape by default; here Escape ends a test drive or
            // cancels typing.
            Raylib.SetExitKey(KeyboardKey.Null);
            int frame = 0;
            while (!Raylib.WindowShouldClose())
            {
                keys.Read();
                // Taken before the step, so the Escape that ends a drive is not handled as editing
                // input in the same frame.
                bool drive = tools.Driving;
                if (drive) tools.StepDrive();
                else HandleInput();
                Raylib.BeginDrawing();
                // Asked again because the step may have ended the drive, and DrawDrive needs its
                // world.
                if (tools.Driving) tools.DrawDrive();
                else Draw();
                // The panel is already drawn by now, so the message set here shows from the next
                // frame on.
                if (keys.WasPressed(KeyboardKey.F12)) SavePicture();
                frame++;
                // With a limit of 1 the first frame is the last. Its screenshot is taken before
                // EndDrawing, and the loop is left only after it, so each BeginDrawing keeps its
                // partner.
                bool last = options.Frames is { } n && frame >= n;
                if (last && options.ScreenshotPath is { } shot && Screenshot.Save(shot) is { } why)
                {
                    Console.Error.WriteLine($"glamstride: screenshot failed: {why}");
                    exitCode = 1;
                }
                Raylib.EndDrawing();
                if (last) break;
            }
        }
        finally
        {
            // The renderer and the texture live in the window's GL context, so they go before the
            // window does.
            tools.Dispose();
            if (textureMade) Raylib.UnloadTexture(texture);
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private void SavePicture()
    {
        var path = PicturesFolder.NewPicturePath(PicturesFolder.Resolve(Environment.GetEnvironmentVariable), DateTime.Now);
        // Screenshot.Save answers null on success and the reason on failure.
        message = Screenshot.Save(path) is { } why ? $"screenshot failed: {why}" : $"saved {Path.GetFileName(path)}";
        log.Log($"editor: {message}");
    }

    /// <summary>
    /// A 1000 pixel window leaves 540 for the map. Below 660 the map stays at 200 and the panel has
    /// less than its full width.
    /// </summary>
    private int MapWidth => Math.Max(200, Raylib.GetScreenWidth() - PanelWidth);

    private void HandleInput()
    {
        map.Resize(MapWidth, Raylib.GetScreenHeight());
        // Must come before LevelAt, which reads the mouse against this placement; before the first
        // Layout the map has no picture to read from.
        map.Layout(editor);
        // Typing takes the whole frame: mouse, wheel and shortcuts wait until it ends.
        if (typing is not null)
        {
            Type();
            return;
        }
        bool ctrl = Held(KeyboardKey.LeftControl) || Held(KeyboardKey.RightControl);
        var mouse = Raylib.GetMousePosition();
        // Over the 3D view the mouse points at no place on the map: the cursor stays where it was.
        bool onMap = mouse.X < MapWidth && !threeD;
        if (onMap) cursor = map.LevelAt((int)mouse.X, (int)mouse.Y);

        // One wheel notch is 4 units of z. The lower edge stops at 0; the map is laid out again
        // with the new scroll when drawn.
        map.Scroll = MathF.Max(0f, map.Scroll + Raylib.GetMouseWheelMove() * WheelScroll);
        if (onMap && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            dragging = editor.SelectAt(cursor.X, cursor.Z) is not null;
            grabbedAt = cursor;
        }
        // A click alone selects; only a drag that crosses a lane or a grid line moves the object, by as much as the drag.
        if (dragging && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            // The release counts wherever the mouse is. Let go over the panel, the object drops by
            // the last cursor position on the map.
            dragging = false;
            if (editor.SelectedObject is { } o && (LevelEditor.SnapX(cursor.X) != LevelEditor.SnapX(grabbedAt.X) || LevelEditor.SnapZ(cursor.Z) != LevelEditor.SnapZ(grabbedAt.Z)))
                editor.MoveSelectedTo(o.Position.X + cursor.X - grabbedAt.X, o.Position.Z + cursor.Z - grabbedAt.Z);
        }
        if (onMap && Raylib.IsMouseButtonPressed(MouseButton.Right)) editor.Place(Palette[paletteIndex], cursor.X, cursor.Z);

        // Raylib's digit keys have consecutive codes, so One + i is the key for entry i.
        for (int i = 0; i < Palette.Length; i++)
            if (keys.WasPressed(KeyboardKey.One + i)) paletteIndex = i;
        // Commands with and without Ctrl are kept apart, so Ctrl with an arrow or a plain letter
        // command does nothing.
        if (ctrl)
        {
            if (keys.WasPressed(KeyboardKey.Z)) editor.Undo();
            if (keys.WasPressed(KeyboardKey.Y)) editor.Redo();
            if (keys.WasPressed(KeyboardKey.D)) editor.DuplicateSelected();
            if (keys.WasPressed(KeyboardKey.S)) Save();
        }
        else
        {
            if (Pressed(KeyboardKey.Left)) Move(-1, 0);
            if (Pressed(KeyboardKey.Right)) Move(1, 0);
            if (Pressed(KeyboardKey.Up)) Move(0, 1);
            if (Pressed(KeyboardKey.Down)) Move(0, -1);
            if (keys.WasPressed(KeyboardKey.Delete) || keys.WasPressed(KeyboardKey.Backspace)) editor.DeleteSelected();
            if (keys.WasPressed(KeyboardKey.N)) editor.Place(Palette[paletteIndex], cursor.X, cursor.Z);
            if (keys.WasPressed(KeyboardKey.T)) Trail();
            if (keys.WasPressed(KeyboardKey.V)) threeD = !threeD;
            if (keys.WasPressed(KeyboardKey.G)) editor.PlaceSection(SectionKinds.All[sectionIndex], cursor.X, cursor.Z);
            if (keys.WasPressed(KeyboardKey.Period)) sectionIndex = (sectionIndex + 1) % SectionKinds.All.Count;
            // Adding Count - 1 steps back without going negative: with five kinds, 0 becomes 4. In
            // C#, -1 % 5 would stay -1.
            if (keys.WasPressed(KeyboardKey.Comma)) sectionIndex = (sectionIndex + SectionKinds.All.Count - 1) % SectionKinds.All.Count;
            if (keys.WasPressed(KeyboardKey.F)) editor.PlaceSection(SectionKinds.Named("car finale"), cursor.X, cursor.Z);
            if (keys.WasPressed(KeyboardKey.LeftBracket)) editor.SetStage(editor.Stage - 1);
            if (keys.WasPressed(KeyboardKey.RightBracket)) editor.SetStage(editor.Stage + 1);
            if (keys.WasPressed(KeyboardKey.PageUp)) map.Scroll += map.VisibleLength / 2f;
            if (keys.WasPressed(KeyboardKey.PageDown)) map.Scroll = MathF.Max(0f, map.Scroll - map.VisibleLength / 2f);
            if (keys.WasPressed(KeyboardKey.Tab)) fieldIndex = (fieldIndex + 1) % ObjectFields.All.Count;
            // Opens an empty entry; Type takes over from the next frame, so this Enter does not
            // also close it.
            if (keys.WasPressed(KeyboardKey.Enter) && editor.SelectedObject is not null) typing = "";
            // With Shift the drive starts at the cursor; null means the whole level. While the
            // bots play, only a refusal comes back as the message.
            if (keys.WasPressed(KeyboardKey.P)) message = tools.StartDrive(editor.Level, editor.Stage, fromZ: Held(KeyboardKey.LeftShift) || Held(KeyboardKey.RightShift) ? cursor.Z : null);
            // Null on a successful start, which clears the old message; progress and findings come
            // through tools.Status.
            if (keys.WasPressed(KeyboardKey.B)) message = tools.StartBots(editor.Level, editor.Stage);
        }
    }

    // A modifier tapped with its key inside one frame is up again by the time the frame looks.
    private bool Held(KeyboardKey key) => Raylib.IsKeyDown(key) || keys.WasPressed(key);

    /// <summary>
    /// Adds the key repeat, so a held arrow keeps moving.
    /// </summary>
    private bool Pressed(KeyboardKey key) => keys.WasPressed(key) || Raylib.IsKeyPressedRepeat(key);

    /// <summary>
    /// Moves the selected object, or the view when nothing is selected. In 3D the cursor moves
    /// along too, since the view is placed from it and the mouse cannot move it there.
    /// </summary>
    private void Move(int across, int along)
    {
        if (editor.SelectedObject is null)
        {
            map.Scroll = MathF.Max(0f, map.Scroll + along * LevelEditor.GridStep * 4f);
            if (threeD) cursor.Z = MathF.Max(0f, cursor.Z + along * LevelEditor.GridStep * 4f);
            return;
        }
        editor.MoveSelected(across, along);
        // The selection is read again after the move, so the map follows the new position.
        if (editor.SelectedObject is { } o) map.Follow(o.Position.Z);
    }

    private void Trail()
    {
        if (SectionKinds.TrailOf(Palette[paletteIndex]) is { } trail) editor.PlaceSection(trail, cursor.X, cursor.Z);
        else message = "a trail is made of garments: choose a top, a bottom or shoes (1 to 3)";
    }

    /// <summary>
    /// Empties Raylib's queue of typed characters, since several can arrive in one frame. Only
    /// digits, points and minus signs are kept, so typing 1e5 leaves 15.
    /// </summary>
    private void Type()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (char.IsAsciiDigit((char)c) || c is '.' or '-') typing += (char)c;
        if (keys.WasPressed(KeyboardKey.Backspace) && typing!.Length > 0) typing = typing[..^1];
        if (keys.WasPressed(KeyboardKey.Escape)) typing = null;
        if (keys.WasPressed(KeyboardKey.Enter))
        {
            var field = ObjectFields.All[fieldIndex];
            // Text that is no number, such as an empty entry or 1-2, leaves the field as it was;
            // the entry closes either way. The invariant culture makes the point the decimal sign
            // on every system.
            if (double.TryParse(typing, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) editor.SetField(field, value);
            typing = null;
        }
    }

    private void Save()
    {
        try
        {
            // The proof's problems go along with the level. Saved is reached only if this does not
            // throw, so a failed save is not reported to the editor as done.
            var outcome = own.Save(editor.Level, editor.Stage, editor.Proof.Problems);
            editor.Saved();
            message = outcome.Message;
            log.Log($"editor: {outcome.Message} at {outcome.Path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            message = $"cannot save: {e.Message}";
            log.Log($"editor: {message}");
        }
    }

    private void Draw()
    {
        Raylib.ClearBackground(new Color(246, 240, 250, 255));
        if (threeD) DrawThreeD();
        else
        {
            // During a drag the map gets the position the object would move to, while the object
            // itself stays put until the release. Otherwise it gets null.
            map.Draw(editor, dragging && editor.SelectedObject is { } o ? (o.Position.X + cursor.X - grabbedAt.X, o.Position.Z + cursor.Z - grabbedAt.Z) : null);
            Show(map.Canvas);
            DrawMarks();
        }
        // Drawn last, so its background covers whatever ran past the map's right edge.
        EditorPanel.Draw(editor, MapWidth, Palette, paletteIndex, fieldIndex, typing, message, tools.Status, source, SectionKinds.All[sectionIndex]);
    }

    // The track as she will see it coming up to the selected object, or to the cursor when nothing is selected.
    private void DrawThreeD()
    {
        // An object at z 20 is seen from 14; one at z 4 from 0, as the start is the limit.
        float z = MathF.Max(0f, (editor.SelectedObject?.Position.Z ?? cursor.Z) - ViewBehind);
        // The preview builds no new world while the bots play, hence the last argument.
        preview.Draw(tools.Renderer, editor, z, MapWidth, Raylib.GetScreenHeight(), tools.BotsPlaying);
        Raylib.DrawRectangle(0, 0, MapWidth, 30, new Color(43, 36, 64, 220));
        Text(string.Create(CultureInfo.InvariantCulture, $"3D VIEW from z {LevelEditor.SnapZ(z):0}   V back to the map"), 10, 6, Color.White);
    }

    // The validator's words beside each object it names, on the map.
    private void DrawMarks()
    {
        // The marks are keyed by the object's index in the level's list.
        foreach (var (index, line) in editor.Proof.Marks)
        {
            var o = editor.Level.Objects[index];
            var (x, y) = map.PixelOf(o.Position.X, o.Position.Z);
            if (y < 0 || y > map.Canvas.Height) continue;
            string text = line.Length > 48 ? line[..48] + "..." : line;
            // Three pixels of margin on each side of the text. On a 540 pixel map, an object at x
            // 500 with a label 100 wide would need 616, so the label starts at 500 - 16 - 100 =
            // 384.
            int width = Raylib.MeasureText(text, SmallFont) + 6;
            // Beside the object, on whichever side the map has room.
            int left = x + 16 + width <= MapWidth ? x + 16 : Math.Max(0, x - 16 - width);
            Raylib.DrawRectangle(left, y - 8, width, SmallFont + 4, new Color(232, 57, 77, 230));
            Raylib.DrawText(text, left + 3, y - 6, SmallFont, Color.White);
        }
    }

    private void Show(Pictures.Canvas canvas)
    {
        // UpdateTexture copies with the texture's own size and format, so a canvas of another size
        // needs a new texture. Otherwise the old one is reused and only its pixels are sent.
        if (!textureMade || texture.Width != canvas.Width || texture.Height != canvas.Height)
        {
            if (textureMade) Raylib.UnloadTexture(texture);
            var image = Raylib.GenImageColor(canvas.Width, canvas.Height, Color.White);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            textureMade = true;
        }
        Raylib.UpdateTexture(texture, canvas.Pixels);
        Raylib.DrawTexture(texture, 0, 0, Color.White);
    }

    /// <summary>
    /// Internal because EditorPanel draws its lines through it as well.
    /// </summary>
    internal static void Text(string text, int x, int y, Color colour, int size = FontSize) => Raylib.DrawText(text, x, y, size, colour);
}
