using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.Things;
using Glades.World;

namespace Glades.Interface;

/// <summary>
/// The in-game interface controller on the "Manager" object. Every frame it turns the pointer into
/// a world position and a current circle, keeps the hover mark, turns a press into selection and
/// orders, runs the command card's frame (its keys and the placement cursor make orders), keeps the information panel, the keys of a match and its timers, and then runs box
/// selection, the move marker and the control groups.
/// The local selection and everything else here belong to this machine; the match learns of a
/// selection only through select orders.
/// </summary>
public sealed partial class ManageUI : Component, IManageUI
{
    /// <summary>The first controller created.</summary>
    public static ManageUI? instance;

    public General? general;
    public GenerateMap? generateMap;
    public ManageContent? manageContent;
    public IInterfaceCamera? cameraMoves;
    public IManageCursors manageCursors = new CursorChoice();

    /// <summary>The feedback widgets (resource bar, tooltip, badges, labels, bubbles), when the scene has them.</summary>
    public Feedback.FeedbackWidgets? feedback;
    public ISaving saving = new NoSaving();

    // Scene wiring, found by name at creation.
    public GameObject? mainCanvas;
    public UiCanvas? canvasScaler;
    public GameObject? inGameUI;
    public GameObject? worldCanvas;
    public UiText? generalInfoText;
    public UiText? playerInfoText;
    public UiText? playerInfoTextShadow;
    public GameObject? thingButtonsGroup;
    public GameObject? creatingThingObject;
    public GameObject? toolTipGroup;
    public UiText? toolTipTextComponent;
    public GameObject? boxSelectObject;
    public RectTransform? boxSelectRectScreenTransform;
    public GameObject? movingHereObject;
    public GameObject? textBubblesGroup;
    public GameObject? menuBackImage;
    public GameObject? menuBackDarken;
    public GameObject? hintArrow;
    public GameObject? dummyParent;
    public GameObject? thingCommands;
    public GameObject? resourcesGroup;
    public GameObject? infoPanelObject;
    public GameObject? statsBackObject;
    public UiText? infoPanelText;
    public UiText? infoPanelLeftText;
    public UiText? infoPanelLeftTextShadow;
    public UiText? thingStatsNameText;
    public GameObject? inGameOverlay;
    public UiText? inGameOverlayText;
    public GameObject? introText;

    // Menus, wired by name like the rest; the frame loop reads the pause menu and the end screen.
    public GameObject? inGameMenu;
    public GameObject? statsMenu;

    // Advert hooks: the quick-add placement the frame loop reads.
    public ThingType? thingsType;
    public int thingsCount;
    public bool IsCanChose;
    public bool IsMouseDown;
    public bool IsAdWood { get; set; }
    public bool IsAdFood { get; set; }
    public bool IsAdquarts { get; set; }

    // In-game fields.
    public PhraseTable? dict;
    public int buttonSize = 80;
    public int spacing = 8;
    public int smallSpacing = 4;
    public List<Thing> selectedThings = [];
    public Circle? currentCircle;
    public Circle? currentClosestCircle;
    public Circle? previousUpdateCurrentCircle;
    public V2Int mouseWorldPos = new(0, 0);
    public V2Int currentMouseWorldPos = new(0, 0);
    public List<Thing> lastThingsUnderMouse = [];
    public int thingsUnderMouseIsRefreshedThisUpdate;
    public float escapeRePressDelay;
    public float hideToolTipTimer = -999f;
    public int inGameOverLayTimer = -1;
    public float visibleFps = 60f;
    public float hintArrowScaleScreen = 1f;
    public float hintArrowScaleWorld = 4f;
    public int lastGameStepOfMovingSelectedUnits { get; set; }
    public List<Thing> hoveringHistory = [];

    /// <summary>The thing the pointer rests on, or null; this machine's alone.</summary>
    private Thing? hoveredThing;
    public int clickedOnUiResult;
    public int clickedOnUiLastCheckedStep;
    public Thing? lastThingToShowStatsFor;
    public int attackMoveModeIsActive;
    public int level2WorkerHintShown;
    public int level2HealerHintShown;
    public float buttonZoomSpeed = 0.5f;

    public IReadOnlyList<ColorF> playerColors => PlayerColorTables.playerColors;

    /// <summary>
    /// The interface scale the player chose (the stored option). The main canvas scales with the window
    /// and takes this as a factor on it, relative to the screen's own default scale
    /// (<see cref="Core.PreferenceKeys.UIScaleFor"/>), so the default choice keeps the window's scale.
    /// </summary>
    public float canvasScaleFactor
    {
        get => chosenCanvasScale;
        set
        {
            chosenCanvasScale = value;
            ApplyCanvasScale();
        }
    }

    private float chosenCanvasScale = 1f;

    /// <summary>Canvas units the main canvas keeps on screen when the chosen scale enlarges it: a set-up panel with a margin round it.</summary>
    public const float KeptCanvasWidth = Menus.SetUpLayout.Width + (2f * Menus.MenuLook.Padding);

    public const float KeptCanvasHeight = Menus.SetUpLayout.Height + (2f * Menus.MenuLook.Padding);

    /// <summary>Hands the chosen scale to the main canvas as a factor on the scale the window gives.</summary>
    private void ApplyCanvasScale()
    {
        if (canvasScaler == null)
        {
            return;
        }

        var screen = Services.Screen;
        var factor = chosenCanvasScale / Core.PreferenceKeys.UIScaleFor(screen.Width, screen.Height);

        // The resource bar has a canvas of its own, scaled alike.
        foreach (var canvas in new[] { canvasScaler, Scene.Find(Feedback.ResourceBar.CanvasName, includeInactive: true)?.GetComponent<UiCanvas>() })
        {
            if (canvas != null)
            {
                canvas.KeepsWidth = Math.Max(KeptCanvasWidth, InGameHud.PanelsWidth + (2f * InGameHud.Margin));
                canvas.KeepsHeight = KeptCanvasHeight;
                canvas.UserScale = factor;
            }
        }

        // The command card is laid out again for the new scale in the next frame.
        cardLaidOutFor = default;
    }

    public float referencePixelsPerUnit { get; set; } = 100f;

    private bool contentReady;

    protected override void OnCreated()
    {
        instance ??= this;
        WireScene();
        WireQuickAdd();
        HideHintArrow();
        clickedOnUiLastCheckedStep = 0;
    }

    /// <summary>Takes the managers of the "Manager" object and every interface object by name.</summary>
    public void WireScene()
    {
        general = GameObject.GetComponent<General>() ?? general;
        generateMap = GameObject.GetComponent<GenerateMap>() ?? generateMap;
        manageContent = GameObject.GetComponent<ManageContent>() ?? manageContent;
        var playerCamera = Scene.Find(Camera.CameraMoves.ObjectName, includeInactive: true)?.GetComponent<Camera.CameraMoves>();
        cameraMoves ??= new SceneInterfaceCamera(Services.Camera, playerCamera, general?.angleY ?? 750);
        if (GameObject.GetComponent<Cursors.ManageCursors>() is { } cursors)
        {
            manageCursors = new CursorSwitcher(cursors);
        }

        feedback = Scene.Find(Feedback.FeedbackWidgets.CanvasName, includeInactive: true)?.GetComponent<Feedback.FeedbackWidgets>();
        if (feedback != null)
        {
            feedback.ui = this;
        }

        if (playerCamera != null)
        {
            playerCamera.isMenuOpen = () => inGameMenu is { ActiveInHierarchy: true } || statsMenu is { ActiveInHierarchy: true };
        }

        mainCanvas = Scene.Find(InGameHud.MainCanvasName, includeInactive: true);
        canvasScaler = mainCanvas?.GetComponent<UiCanvas>();
        ApplyCanvasScale();
        generalInfoText = Text("GeneralInfo");
        playerInfoText = Text("PlayerInfo");
        playerInfoTextShadow = Text("PlayerInfoShadow");
        thingButtonsGroup = Object("ThingButtonsGroup");
        if (thingButtonsGroup == null)
        {
            Log.Info("thingButtonsGroup null");
        }

        commandCard = thingButtonsGroup?.GetComponent<Card.CommandCard>() ?? commandCard;
        creatingThingObject = Object("CreatingThing");
        toolTipGroup = Object("ToolTipGroup");
        toolTipTextComponent = toolTipGroup?.FindChild("Text")?.GetComponent<UiText>();
        inGameUI = Object(InGameHud.InGameUIName);
        worldCanvas = Object("WorldCanvas");
        boxSelectObject = Object(InGameHud.BoxSelectVisualName);
        boxSelectRectScreenTransform = boxSelectObject?.GetComponent<RectTransform>();
        movingHereObject = inGameUI?.FindChild("MovingHere");
        textBubblesGroup = Object("TextBubblesGroup");
        menuBackImage = Object("MenuBackImage");
        menuBackDarken = Object("MenuBackDarken");
        hintArrow = Object("HintArrow");
        dummyParent = Object("DummyParent");
        thingCommands = Object("ThingCommands");
        resourcesGroup = Object("Resources");
        infoPanelObject = Object("InfoPanel");
        infoPanelText = infoPanelObject?.FindChild("MainText")?.GetComponent<UiText>();
        infoPanelLeftText = infoPanelObject?.FindChild("LeftInfoBack/LeftText")?.GetComponent<UiText>();
        infoPanelLeftTextShadow = infoPanelObject?.FindChild("LeftInfoBack/LeftTextShadow")?.GetComponent<UiText>();
        statsBackObject = infoPanelObject?.FindChild("StatsBack");
        thingStatsNameText = statsBackObject?.FindChild("Name")?.GetComponent<UiText>();
        inGameOverlay = Object("InGameOverLay");
        inGameOverlayText = inGameOverlay?.FindChild("Text")?.GetComponent<UiText>();
        introText = Object("IntroText");
        inGameMenu = Object("InGameMenu");
        statsMenu = Object("StatsMenu");
        WireMenus();
        WireEndScreen();
    }

    private GameObject? Object(string name) => Scene.Find(name, includeInactive: true);

    private UiText? Text(string name) => Object(name)?.GetComponent<UiText>();

    private IInput Input => Services.Input;

    private int DTime => general?.dTime ?? 0;

    private bool IsPaused => general is { isPaused: > 0 };

    private Player? LocalPlayer => general?.locallyControlledPlayer;

    protected override void OnFrame()
    {
        StartPeriodicAdvert();
        if (manageContent is not { appInitializationDone: >= 1 } || general == null)
        {
            return;
        }

        if (!contentReady)
        {
            contentReady = true;
            dict = general.localizationManager?.dictionary;
        }

        FollowTheSteps();
        UpdateFinished();
        thingsUnderMouseIsRefreshedThisUpdate = 0;
        lastThingsUnderMouse.Clear();
        FollowScreenSize();
        UpdateCursorForAttackMove();
        UpdatePointer();
        PlaceQuickAddThings();
        UpdateCursorForPlacement();
        UpdateFlagUnderPointer();
        ShowHideHoverOfThingUnderMouse();
        TakePrimaryPress();
        commandCard?.FrameUpdate();
        ShowHideInGameOverLay();
        UpdateDebugLine();
        if (!IsPaused)
        {
            UpdateResourceShowing();
            QuickSaveKeys();
        }

        FullScreenKey();
        if (Input.GetKeyDown(KeyCode.Q) && selectedThings.Count > 0 && !Scene.Ui.KeyboardCaptured)
        {
            attackMoveModeIsActive = attackMoveModeIsActive == 1 ? 0 : 1;
        }

        UpdateStatusLines();
        UpdateInformationPanel();
        EscapeChain();
        PauseKeys();
        CountDownTimers();
        UpdateBoxSelect();
        UpdateMovingHere();
        ControlGrouping();
    }

    private void CountDownTimers()
    {
        escapeRePressDelay -= DTime / 1000f;
        hideToolTipTimer -= DTime / 1000f;
        if (hideToolTipTimer <= 0f && hideToolTipTimer != -999f)
        {
            hideToolTipTimer = -999f;
            HideToolTip();
        }

        CountDownRingFlashes();
    }

    /// <summary>Hides the tooltip panel.</summary>
    public void HideToolTip() => toolTipGroup?.SetActive(false);

    private void ShowHideInGameOverLay()
    {
        inGameOverLayTimer -= DTime;
        if (inGameOverLayTimer < 0 && inGameOverlay is { ActiveSelf: true })
        {
            inGameOverlay.SetActive(false);
        }
    }

    /// <summary>Shows the overlay text for a number of milliseconds.</summary>
    public void ShowInGameOverlay(int duration, string text)
    {
        inGameOverLayTimer = duration;
        if (inGameOverlayText != null)
        {
            inGameOverlayText.Text = text;
        }

        inGameOverlay?.SetActive(true);
    }

    private void UpdateDebugLine()
    {
        if (generalInfoText == null)
        {
            return;
        }

        generalInfoText.Text = "";
        if (general!.debugModeQM >= 1)
        {
            var frameTime = Clock.UnscaledDeltaTime;
            if (frameTime > 0f)
            {
                visibleFps = (visibleFps * 0.98f) + (1f / frameTime * 0.02f);
            }

            generalInfoText.Text = "Fps: " + MathF.Round(visibleFps, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n";
        }
    }
}
