namespace PipFlock.Board;

/// <summary>A piece on the board. It starts as a copy of its <see cref="PieceTemplate"/>.</summary>
public sealed class BallManager : Component
{
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.15f;

    /// <summary>Well under half a cell, so that a diagonal drag passes between the two pieces beside it.</summary>
    public const float TouchRadius = 0.42f;

    public PlayerType CurBallType = PlayerType.Unknown;
    public PlayerColor CurBallColor;
    public PlayerDirection CurBallDirection;

    /// <summary>The piece is doomed already: later hits, neighbour effects and searches skip it.</summary>
    public bool willBeBlast;

    /// <summary>The piece is being destroyed as part of a link.</summary>
    public bool isLinked;

    public Color ballColor;
    public Color link_Color;
    public Art? ballIcon;
    public int playerLayers;
    public Node[] layersImages = [];
    public Label? ballValueAmountText;

    /// <summary>The pulse of a linked piece.</summary>
    public Tween? animTween;

    /// <summary>The pulse of a piece that a closed square is about to take.</summary>
    public Tween? shakeTween;

    /// <summary>The move to its cell.</summary>
    public Tween? animTweenMove;

    internal BallManager(PieceTemplate template)
    {
        Template = template;
        sprite = new Sprite(template.Art).OnNode("Sprite").Sized(1, 1).Sorted(BoardOrder.Piece);
        ballIcon = template.ballIcon;
        playerLayers = template.playerLayers;
        TakeTemplateColors();
    }

    public PieceTemplate Template { get; }
    public Sprite sprite { get; }
    public Collider SphereCollider { get; } = Collider.Circle(TouchRadius, ConstantsGame.BallLayer);
    public int GridX { get; set; }
    public int GridZ { get; set; }

    /// <summary>The hit points or the value shown on the piece.</summary>
    public int ballValueAmount { get; set; }

    public bool CanPlaceBoostersOnIt => Template.CanPlaceBoostersOnIt;
    public bool StopOnBoosters => Template.StopOnBoosters;
    public bool StopHint => Template.StopHint;
    public bool StopColorSwitch => Template.StopColorSwitch;
    public bool ShowFrag => Template.ShowFrag;
    public bool ShowSplash => Template.ShowSplash;
    public bool DotFall => Template.DotFall;
    public bool isStuck => Template.isStuck;
    public bool isColorBall => Template.isColorBall;

    public Vector3 Position => Node.Position;

    public void Init(RefGOManager rgom, PlayerType type, int gridX, int gridZ, bool isStart)
    {
        CurBallType = type == PlayerType.Box2 ? PlayerType.Box : type;
        SetGridPos(gridX, gridZ);
        rgom.GameBoardMgr.GBLayer.InitPiece(this, isStart);
    }

    /// <summary>Within one column and one row; the piece itself counts.</summary>
    public bool IsNeighbor(BallManager? other) =>
        other is not null && Math.Abs(other.GridX - GridX) <= 1 && Math.Abs(other.GridZ - GridZ) <= 1;

    public PlayerType GetBallType() => CurBallType;

    public void SetGridPos(int gridX, int gridZ) => (GridX, GridZ) = (gridX, gridZ);

    public void GetGridPos(out int gridX, out int gridZ) => (gridX, gridZ) = (GridX, GridZ);

    public void ChangeValueAmount(int newAmount)
    {
        ballValueAmount = Math.Max(0, newAmount);
        ballValueAmountText?.Text = ballValueAmount.ToString();
    }

    /// <summary>Links and shows as a plain piece of a colour does.</summary>
    public void TakeColor(PlayerColor color) => (CurBallColor, ballColor, link_Color) = (color, color.Shown(), color.Shown());

    /// <summary>Links and shows as another piece does.</summary>
    public void TakeColorsOf(BallManager other) =>
        (CurBallColor, ballColor, link_Color) = (other.CurBallColor, other.ballColor, other.link_Color);

    /// <summary>Goes back to the colours that the piece was made with.</summary>
    public void TakeTemplateColors() =>
        (CurBallColor, ballColor, link_Color) = (Template.CurBallColor, Template.ballColor, Template.link_Color);

    /// <summary>Swells and shrinks until the tween is killed.</summary>
    public Tween Throb() => this.ScaleTo(PulseScale, PulseSeconds).Eased(Ease.InOutSine).Yoyo();

    /// <summary>Starts or ends the pulse that shows which pieces a closed square will take.</summary>
    public void DoShakeAnim(bool v)
    {
        bool wasShaking = shakeTween is { IsActive: true };
        shakeTween?.Kill();
        if (v)
        {
            this.FadeTo(1, 0.2f);
            shakeTween = Throb();
        }
        else if (wasShaking)
        {
            this.ScaleTo(1, 0.1f);
        }
    }

    public void SwitchVisualLayer(int index)
    {
        for (int i = 0; i < layersImages.Length; i++)
            layersImages[i].SetActive(i == index);
    }

    /// <summary>Stops the piece's tweens and puts it in the middle of its cell at its own size.</summary>
    public void ComeToRest()
    {
        this.KillTweens();
        (Node.LocalPosition, Node.LocalScale, Node.Alpha) = (Vector3.Zero, Vector3.One, 1);
    }
}
