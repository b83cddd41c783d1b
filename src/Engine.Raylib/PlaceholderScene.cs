/*
 * Paints a fixed picture back to front: background, 3D shapes, then the title over them. It keeps
 * no state, and only the seconds passed in animate it, so it must be called inside an open drawing
 * frame.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>A small lit-looking scene drawn while the game has nothing of its own to show.</summary>
internal static class PlaceholderScene
{
    public static void Draw(int width, int height, double seconds)
    {
        Rl.ClearBackground(new Color(120, 190, 235, 255));
        Rl.DrawRectangleGradientV(0, height / 2, width, height / 2, new Color(120, 190, 235, 255), new Color(70, 140, 200, 255));
        var camera = new Camera3D(new Vector3(0, 2, 12), new Vector3(0, 1, 0), Vector3.UnitY, 45f, CameraProjection.Perspective);
        Rl.BeginMode3D(camera);
        Rl.DrawCube(new Vector3(0, -1, 0), 8, 0.6f, 2, new Color(96, 168, 72, 255));
        // Shifts the plank's height rather than turning it: its centre swings between 1.2 and 1.8
        // about every 4.2 seconds.
        var tilt = (float)Math.Sin(seconds * 1.5) * 0.3f;
        Rl.DrawCube(new Vector3(-1.5f, 1.5f + tilt, 0), 3, 0.4f, 1, new Color(196, 140, 84, 255));
        Rl.DrawCube(new Vector3(1.8f, 0.2f, 0), 1.2f, 1.2f, 1.2f, new Color(220, 170, 90, 255));
        Rl.DrawSphere(new Vector3(0.2f, 0.1f, 0), 0.6f, new Color(255, 150, 40, 255));
        Rl.EndMode3D();
        var title = "Pindle";
        // A height of 720 gives 60; below 240 the size stays at 20.
        var size = Math.Max(20, height / 12);
        var w = Rl.MeasureText(title, size);
        Rl.DrawText(title, (width - w) / 2, height / 8, size, Color.White);
    }
}
