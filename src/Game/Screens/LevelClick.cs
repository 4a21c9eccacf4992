/*
 * Checks the mouse and the touch points each frame, converts the point from canvas to world
 * coordinates and tests it against the collider on this object. A hit calls OnClickLevel on the
 * LevelSelectController beside it.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;

namespace Vimo.Game.Screens;

/// <summary>A click or a tap on the figure's collider enters the level at its door.</summary>
public sealed class LevelClick : Component
{
    Collider2D? hitArea;
    LevelSelectController? controller;
    int lastTouchCount;

    protected override void Start()
    {
        hitArea = GetComponent<Collider2D>();
        controller = GetComponent<LevelSelectController>();
    }

    protected override void Update()
    {
        InputDevices devices = InputSystem.Current.Devices;
        int touches = devices.TouchCount;
        // Only a rise in the count is a new tap, so a finger held down does not enter the level
        // again each frame.
        bool newTouch = touches > lastTouchCount;
        lastTouchCount = touches;

        // The touch is tried only when the mouse has not hit, so one frame makes at most one call.
        if (devices.WasMouseButtonPressed(MouseButton.Left) && Hits(devices.MousePosition)) OnMouseDown();
        else if (newTouch && Hits(devices.GetTouch(touches - 1))) OnMouseDown();
    }

    void OnMouseDown()
    {
        if (controller != null) controller.OnClickLevel();
    }

    bool Hits(Vector2 canvasPoint)
    {
        var camera = Camera2D.main;
        if (hitArea == null || camera == null) return false;
        return hitArea.OverlapPoint(CanvasToWorld(camera, canvasPoint));
    }

    // The 640 × 360 canvas covers the camera's view, y down.
    static Vector2 CanvasToWorld(Camera2D camera, Vector2 p)
    {
        camera.GetViewBounds(out Vector2 min, out Vector2 max);
        float x = min.X + p.X / Canvas.Width * (max.X - min.X);
        // Canvas y runs down and world y up, so the offset is taken from the top edge: y 90 of 360
        // in a view from 0 to 10 gives 10 - 0.25 * 10 = 7.5.
        float y = max.Y - p.Y / Canvas.Height * (max.Y - min.Y);
        return new Vector2(x, y);
    }
}
