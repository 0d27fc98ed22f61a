/*
 * Assembles the gameplay scene in one call to Build. Each builder creates its objects and leaves
 * references in public fields; Wire and WireResults then copy those into the GameController, which
 * is how the controller gets the range, bow rig, HUD and result panel. The order matters: a
 * builder must have run before its fields are copied, PlayTimPop must exist before the builders
 * that take it, and the touch area must be the first canvas child. The match builders come after
 * the wiring and receive the same controller.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Scenes.Match;
using Zentorra.Game.Scenes.Ui;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Scenes.Gameplay;

/// <summary>Builds "StartLevelOffline": the range, the bow rig and cameras, the play screen and its pop-ups, and wires the controllers.</summary>
public static class GameplayScene
{
    public static void Build(World w)
    {
        PersistentSystems.Ensure(w);
        w.CreateObject("EventManager").AddComponent<ArcheryEventManager>();

        var range = new RangeBuilder(w);
        range.Build();
        var rig = new RigBuilder(w);
        rig.Build();

        // Interface camera and the plane its touch ray lands on, far away from the range.
        var uiCamObj = w.CreateObject("UICamera");
        // Camera and touch plane share y -1000, with the plane 5 units along z, so they only work
        // as a pair: move one and the other must follow.
        uiCamObj.transform.position = new Vector3(0, -1000f, 0);
        var uiCam = uiCamObj.AddComponent<Camera>();
        uiCam.isInterface = true;
        uiCam.depth = 10;
        var touchPlane = w.CreateObject("TouchPlane");
        touchPlane.transform.position = new Vector3(0, -1000f, 5f);
        // Solid rather than a trigger, and only 0.01 thick, so a ray's hit point lies practically
        // at z 5.
        touchPlane.AddComponent<BoxCollider>().Configure(false, new Vector3(60f, 60f, 0.01f));

        var canvasObj = w.CreateUI("Canvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.FitScreen();
        var mouse = w.CreateObject("MouseController").AddComponent<MouseController>();
        mouse.Cam = uiCam;
        mouse.ca = canvas;

        // The touch area sits under everything else on the canvas.
        var touch = UiKit.Node(w, "TouchArea", canvasObj.transform, Vector2.Zero, Vector2.Zero);
        touch.rectTransform.Stretch();
        // Fully transparent, so it covers the canvas unseen. The GameController is added to this
        // same object further down.
        touch.AddComponent<Image>().color = Color.Clear;

        var hud = new HudBuilder(w, canvasObj.transform);
        hud.Build();

        // The pop-up controller starts before the gameplay controller: its start activates set 1 first.
        var popObj = w.CreateObject("PlayTimPop");
        // Created here because the pop-up, result and menu builders take it in their constructors,
        // and BackKey needs its BackPause handler.
        var pop = popObj.AddComponent<PlayTimPop>();
        popObj.AddComponent<BackKey>().onBack = pop.BackPause;
        pop.wind_main_logo = hud.WindMainLogo;
        pop.wind_text = hud.WindUnit;
        var popups = new PopupBuilder(w, canvasObj.transform, pop);
        popups.Build();
        var result = new ResultPanelBuilder(w, canvasObj.transform, pop);
        result.Build();
        var menus = new MenuBuilder(w, canvasObj.transform, pop);
        menus.Build();
        // In a match the box goes under the set bar, clear of the name cards' set points and of the wind dial.
        float top = w.Screen.CanvasHeight * 0.5f;
        // Measured down from the upper edge: on a canvas 780 high, top is 390 and the box sits at
        // y 158 in a match or 240 in a career level.
        var boxAt = MatchTurns.MatchRunning ? new Vector2(-22f, top - 232f) : new Vector2(-45f, top - 150f);
        pop.MMNTimerBox = MaintenanceBoxBuilder.Build(w, canvasObj.transform, boxAt);

        var gc = touch.AddComponent<GameController>();
        Wire(gc, range, rig, hud, popups, uiCam);
        WireResults(gc, result, menus);
        MatchSceneBuilder.Build(w, canvasObj.transform, gc, range, rig, hud, pop);
        MatchScreensBuilder.Build(w, canvasObj.transform, pop, gc, hud);

        w.CreateObject("JsonOffline").AddComponent<JsonOffline>();
    }

    /// <summary>
    /// Hands the controller its range, rig and HUD references. It only assigns and checks nothing,
    /// so a field that a builder left empty shows up later, where the controller uses it.
    /// </summary>
    static void Wire(GameController gc, RangeBuilder range, RigBuilder rig, HudBuilder hud, PopupBuilder popups, Camera uiCam)
    {
        // One rig node fills three roles, so a move made through one of these fields is seen
        // through the others.
        gc.BowMove = gc.aimCamera = gc.BowPos = rig.BowMove;
        gc.aimCross = rig.AimCross;
        gc.mainCam = rig.MainCam;
        gc.aimTargetPoint = rig.AimPoint;
        gc.cameraAnimControler = rig.AimAnimator;
        gc.CamRoot = rig.CamRoot;
        gc.Zoomanimation = rig.Zoom;
        gc.cam_ui = uiCam;
        gc.DistTxt = hud.DistTxt;
        gc.touch_blink = hud.TouchBlink;
        gc.Revals_turn = hud.RivalMarker;
        gc.Rivals = hud.Rivals;

        gc.SetChild = range.SetChild;
        gc.Main_Root = range.MainRoot;
        gc.Get_Obj_Pos = range.GetObjPos;
        gc.All_Target = range.TargetSets;
        gc.Stadium = range.Stadiums;
        gc.Target_Anim = range.TargetAnimators;
        // Target n is Holders[n]: reading starts at index 1, index 0 is left alone, and the
        // collection must reach index 13. MainTargets below follows the same numbering.
        gc.Target1 = range.Holders[1]; gc.Target2 = range.Holders[2]; gc.Target3 = range.Holders[3];
        gc.Target4 = range.Holders[4]; gc.Target5 = range.Holders[5]; gc.Target6 = range.Holders[6];
        gc.Target7 = range.Holders[7]; gc.Target8 = range.Holders[8]; gc.Target9 = range.Holders[9];
        gc.Target10 = range.Holders[10]; gc.Target11 = range.Holders[11]; gc.Target12 = range.Holders[12];
        gc.Target13 = range.Holders[13];
        gc.mainTarget = range.MainTargets[1]; gc.mainTarget2 = range.MainTargets[2]; gc.mainTarget3 = range.MainTargets[3];
        gc.mainTarget4 = range.MainTargets[4]; gc.mainTarget5 = range.MainTargets[5]; gc.mainTarget6 = range.MainTargets[6];
        gc.mainTarget7 = range.MainTargets[7]; gc.mainTarget8 = range.MainTargets[8]; gc.mainTarget9 = range.MainTargets[9];
        gc.mainTarget10 = range.MainTargets[10]; gc.mainTarget11 = range.MainTargets[11]; gc.mainTarget12 = range.MainTargets[12];
        gc.mainTarget13 = range.MainTargets[13];
        gc.ringList = range.RingHighlights;
        gc.Target10_blink = range.CentreBlink;

        gc.LevelTxt = hud.LevelTxt;
        gc.Level_pop_Txt = hud.LevelPopTxt;
        gc.Level_start_pop = hud.LevelBanner;
        gc.GetTotalPoints = hud.GetTotalPoints;
        gc.ArrowText = hud.ArrowText;
        gc.PointTxt = hud.PointTxt;
        gc.Play_Type = hud.PlayType;
        gc.Display_PlaytypeAnim = hud.Praise;
        gc._1To10_NoPop = hud.Numbers;
        // Numbers counts from 0 while these fields count from 1, so the pop-up for 10 points is
        // Numbers[9]. This relies on HudBuilder adding them in ascending order.
        gc.no1 = hud.Numbers[0]; gc.no2 = hud.Numbers[1]; gc.no3 = hud.Numbers[2]; gc.no4 = hud.Numbers[3]; gc.no5 = hud.Numbers[4];
        gc.no6 = hud.Numbers[5]; gc.no7 = hud.Numbers[6]; gc.no8 = hud.Numbers[7]; gc.no9 = hud.Numbers[8]; gc.no10 = hud.Numbers[9];
        gc.miss_point = hud.MissBanner;
        gc.windTrans = hud.WindArrow;
        gc.WindTxt = hud.WindTxt;
        gc.Wind_wheel = hud.WindWheel;
        gc.Wind_text = hud.WindText;
        // The two headers are whole groups: switching one switches everything under it, but not
        // the shot feedback, which sits directly on the canvas.
        gc.PlayerModeOff = hud.CareerHeader;
        gc.PlayerModeOn = hud.MatchHeader;
        gc.TimerObj = hud.TimerObj;
        gc.Star1 = hud.Star1; gc.Star2 = hud.Star2; gc.Star3 = hud.Star3;

        gc.ExitBtn = popups.ExitBtn;
    }

    /// <summary>
    /// Does the same for the end-of-level objects. Pins, stars, blasts and shines are indexed from
    /// 0, so the controller's number 1 is index 0, unlike the targets in Wire.
    /// </summary>
    static void WireResults(GameController gc, ResultPanelBuilder r, MenuBuilder m)
    {
        gc.WinScreen_Off = r.Panel;
        gc.level_wing_logo = r.WinHeading;
        gc.Level_lost_text = r.LostHeading;
        gc.LostSound = r.LostSound;
        gc.btn_netxt = r.NextButton;
        gc.win_btn_panal = r.ButtonRow;
        gc.lostRowPosition = ResultPanelBuilder.LostRowPosition;
        gc.Lost_hint = r.LostHint;
        gc.WinTotalTxt = r.Total;
        gc.Score = r.Score;
        gc.pin1_obj = r.Pins[0]; gc.pin2_obj = r.Pins[1]; gc.pin3_obj = r.Pins[2];
        gc.pin1 = r.PinAnimators[0]; gc.pin2 = r.PinAnimators[1]; gc.pin3 = r.PinAnimators[2];
        gc.Star_anim1 = r.StarAnimators[0]; gc.Star_anim2 = r.StarAnimators[1]; gc.Star_anim3 = r.StarAnimators[2];
        gc.star1_blast = r.Blasts[0]; gc.star2_blast = r.Blasts[1]; gc.star3_blast = r.Blasts[2];
        gc.Shin1 = r.Shines[0]; gc.Shin2 = r.Shines[1]; gc.Shin3 = r.Shines[2];
        gc.Bomb1 = r.Bomb1; gc.Bomb12 = r.Bomb12; gc.Bomb2 = r.Bomb2; gc.Bomb3 = r.Bomb3;
        gc.level_stage_screen = m.StageScreen;
        gc.level_stage_screen_BG = m.StageBackdrop;
        gc.final_screen = m.FinalScreen;
        // Name, star count and portrait vary by player, so the controller gets them besides the
        // screen itself.
        gc.final_name = m.Champion.Name;
        gc.final_stars = m.Champion.Stars;
        gc.final_portrait = m.Champion.Portrait;
    }
}
