namespace PipFlock.Board;

/// <summary>What a kind of piece looks like and how the rules treat it.</summary>
/// <param name="Art">The picture of the piece's main sprite, one cell large.</param>
public sealed record PieceTemplate(Art? Art)
{
    public PlayerColor CurBallColor { get; init; }

    /// <summary>The colour of the piece's effects.</summary>
    public Color ballColor { get; init; } = Color.White;

    /// <summary>The colour of the link markers; <see cref="ballColor"/> unless set.</summary>
    public Color link_Color { get => field == default ? ballColor : field; init; }

    /// <summary>The picture in the goal bar and of a flight to it.</summary>
    public Art? ballIcon { get; init; }

    /// <summary>Our icons come coloured, so they are not tinted unless this is switched off.</summary>
    public bool ignoreBallColorForIcon { get; init; } = true;

    public int playerLayers { get; init; } = 1;

    /// <summary>A link may begin on the piece, and a booster may be placed on it.</summary>
    public bool CanPlaceBoostersOnIt { get; init; } = true;

    /// <summary>Boosters and neighbour effects leave the piece alone.</summary>
    public bool StopOnBoosters { get; init; }

    public bool StopHint { get; init; }

    /// <summary>A shuffle leaves the piece alone.</summary>
    public bool StopColorSwitch { get; init; }

    public bool ShowFrag { get; init; }
    public bool ShowSplash { get; init; } = true;

    /// <summary>The piece never falls, and nothing falls past it.</summary>
    public bool DotFall { get; init; }

    /// <summary>The piece never falls, but others fall past it.</summary>
    public bool isStuck { get; init; }

    /// <summary>One of the five plain colours.</summary>
    public bool isColorBall { get; init; }

    /// <summary>Gives a new piece the components and further pictures of its kind.</summary>
    public Action<BallManager>? Dress { get; init; }

    /// <summary>A new piece on a node outside the scene.</summary>
    public BallManager Instantiate()
    {
        var ball = new BallManager(this);
        ball.OnNode("Ball").Add(ball.SphereCollider, ball.sprite);
        Dress?.Invoke(ball);
        return ball;
    }
}

/// <param name="FragmentTemplate">Builds what the piece bursts into.</param>
public sealed record PieceTemplateEntry(PlayerType Type, PieceTemplate OriginalTemplate, Func<Node>? FragmentTemplate = null)
{
    public Color Col => OriginalTemplate.ballColor;
}
