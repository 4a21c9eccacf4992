/*
 * Assembles the startup scene in code. Build puts up the backdrop, the game state and the ads
 * service, then BuildLanguageScreen creates the controller, its canvas and one button per
 * language. The controller is created before the buttons because they take its methods as their
 * click actions, and it is returned so that Build can connect the event system's cancel to Back.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Core;
using Vimo.Game.Screens;
using Vimo.Game.Services;
using Vimo.Game.Texts;

namespace Vimo.Game.Scenes;

/// <summary>
/// The first scene of the build: the game state, which goes on to the main menu when a language is stored,
/// and the language screen, which stays when none is.
/// </summary>
public static class StartupScene
{
    public const string ControllerName = "LanguageSelect";

    public static void Build(Scene scene)
    {
        _ = scene;
        MenuBackdrop.Build(MenuBackdrop.NightLook, out EventSystem events);
        StartupTemplate.GameState(opensFirstScreen: true).Build(StartupTemplate.ObjectName);
        ServiceTemplates.AdsService().Build(ServiceTemplates.AdsManagerName);
        LanguageController controller = BuildLanguageScreen();
        events.onCancel.AddListener(controller.Back);
    }

    static LanguageController BuildLanguageScreen()
    {
        var controllerObject = new GameObject(ControllerName);
        var controller = controllerObject.AddComponent<LanguageController>();
        // LanguageController looks for its AudioSource on its own object, so the click sound goes
        // here and not on the canvas.
        MenuBackdrop.Sound(controllerObject, "menu_click");

        var canvasObject = new GameObject("LanguageCanvas");
        canvasObject.AddComponent<Canvas>();
        MenuWidgets.Picture(canvasObject, "Logo", "menu", "logo", new Vector2(Canvas.Width / 2f, 84f), new Vector2(240f, 96f));

        // The order must match LanguageNames.Names and the controller's language numbers, since
        // the controller focuses buttons[language].
        Action[] choices = [controller.SetEnglish, controller.SetFrench, controller.SetGerman,
            controller.SetLuxemburgish, controller.SetSpanish, controller.SetPortuguese];
        var size = new Vector2(150f, 30f);
        for (int i = 0; i < choices.Length; i++)
        {
            // Two columns, filled row by row; i / 2 is a whole-number division. Button 3 lands at
            // x 404, y 190 + 1 * 40 = 230.
            var center = new Vector2(i % 2 == 0 ? 236f : 404f, 190f + i / 2 * 40f);
            controller.buttons[i] = MenuWidgets.Button(canvasObject, "Language" + i, center, size, choices[i], LanguageNames.Names[i]);
        }
        var heading = MenuWidgets.Label(canvasObject, "Heading", new Vector2(Canvas.Width / 2f, 156f), new Vector2(400f, 14f), TextAlignment.MiddleCenter);
        heading.text = LanguageNames.Heading;
        heading.color = MenuWidgets.Gold;
        MenuWidgets.Picture(canvasObject, "Portrait", "hero", "vimo_portrait_0", new Vector2(96f, 230f), new Vector2(64f, 64f));
        return controller;
    }
}
