using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Lays out the game screen for the window's shape: frames the board with the camera, puts the header and
/// the footer above and below it (portrait) or in a column beside it (landscape), keeps the background over
/// the whole window and the collect flights aimed at the header's targets. Runs again whenever the window
/// or the level's grids change; a settled frame only compares sizes.
/// </summary>
public sealed class GameScreenLayout : Component, IUpdatable
{
    const float ColumnMargin = 20f;
    const float ReferenceCameraHeight = 20f;

    public MatchBoard? board;
    public RectTransform? header;
    public RectTransform? footer;
    /// <summary>Follows the camera: the background under it covers whatever the camera sees.</summary>
    public SceneObject? backgroundFrame;
    Vector2 laidOutCanvas;
    MatchGrid? laidOutGrid;
    int laidOutGrids = -1;

    public BoardArrangement Arrangement { get; private set; }

    protected override void Start()
    {
        Engine.Camera.FillWindow = true;
        Update();
    }

    protected override void OnDestroy()
    {
        if (Engine.HasCurrent)
        {
            Engine.Camera.Reset();
        }
    }

    public void Update()
    {
        var canvas = Engine.Ui.WindowCanvasSize;
        var grid = board?.MainGrid;
        int grids = board?.AdditionalGrids.Count ?? 0;
        if (canvas == laidOutCanvas && ReferenceEquals(grid, laidOutGrid) && grids == laidOutGrids)
        {
            return;
        }
        laidOutCanvas = canvas;
        laidOutGrid = grid;
        laidOutGrids = grids;
        LayOut(canvas);
    }

    void LayOut(Vector2 canvas)
    {
        if (Owner.GetComponent<RectTransform>() is { } rt && rt.SizeDelta != canvas)
        {
            rt.SizeDelta = canvas;
        }
        // before the grids exist a 9 x 9 board at the default scale stands in, so the header settles once
        var size = board?.MainGrid != null ? BoardFraming.BoardSize(board) : new Vector2(9 * 0.9f);
        var a = BoardFraming.Arrange(canvas, size);
        Arrangement = a;
        var camera = Engine.Camera;
        var centre = board?.Owner.Position ?? Vector3.Zero;
        camera.FillWindow = true;
        camera.Height = a.CameraHeight;
        camera.Center = a.CameraCenter(new Vector2(centre.X, centre.Y));
        PlaceBackground(camera);
        PlaceBars(a.Shape, canvas);
        AimFlights();
    }

    /// <summary>
    /// The background follows the camera's zoom; standing on the window's bottom edge, a wide window shows
    /// the hills and trees of the picture's lower part rather than a band of sky.
    /// </summary>
    void PlaceBackground(OrthoCamera camera)
    {
        if (backgroundFrame == null)
        {
            return;
        }
        float k = camera.Height / ReferenceCameraHeight;
        var window = camera.Window;
        float cover = SceneScaler.ScaleFor(window.Width, window.Height, UiCanvas.ReferenceWidth / UiCanvas.ReferenceHeight, 1f, true);
        float seen = window.Height / camera.PixelsPerUnit;
        float drawn = ReferenceCameraHeight * k * cover;
        backgroundFrame.Position = new Vector3(camera.Center.X, camera.Center.Y + (drawn - seen) * 0.5f, 0);
        backgroundFrame.LocalScale = new Vector3(k, k, 1);
    }

    void PlaceBars(ScreenShape shape, Vector2 canvas)
    {
        if (shape == ScreenShape.Portrait)
        {
            // the bars span a window wider than 9:16; their contents stay centred
            float width = Math.Max(UiCanvas.ReferenceWidth, canvas.X);
            header?.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width, header.SizeDelta.Y), new Vector2(0.5f, 1f));
            footer?.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, footer.SizeDelta.Y), new Vector2(0.5f, 0f));
            return;
        }
        header?.Place(new Vector2(0f, 1f), new Vector2(ColumnMargin, -ColumnMargin), new Vector2(UiCanvas.ReferenceWidth, header.SizeDelta.Y), new Vector2(0f, 1f));
        footer?.Place(new Vector2(0f, 0f), new Vector2(ColumnMargin, ColumnMargin), new Vector2(UiCanvas.ReferenceWidth, footer.SizeDelta.Y), new Vector2(0f, 0f));
    }

    /// <summary>Collected pieces fly to the header's targets, wherever the header now stands.</summary>
    void AimFlights()
    {
        var targets = HeaderGUIController.Instance?.targetsContainer;
        var fly = board?.flyTarget;
        if (targets == null || fly == null)
        {
            return;
        }
        // the bars just moved: place their children before reading where the targets are
        Engine.Ui.Layout();
        fly.Position = Engine.Ui.CanvasToWorld(targets.CanvasRect.Center);
    }
}
