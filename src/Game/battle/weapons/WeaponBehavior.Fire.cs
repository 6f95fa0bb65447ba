using Dumari;
using Skirmish.Engine.Physics;

public sealed partial class WeaponBehavior
{
    private const float MeleeReachPerHeight = 0.5f;
    private const float MeleeProbeShare = 0.3f;
    private const float TracerLength = 100;
    private const float WallClearance = 0.05f;
    private const float CloseUpMinimumDistance = 2;
    private const float MeleeNodSpeed = 1.6f;

    /// <summary>The shortest time over which a reload's movements are played, whatever its table says.</summary>
    private const float MinReloadSeconds = 0.1f;
    private const float BackhandNodSpeed = 1.7f;

    /// <summary>Each step of a shell-by-shell reload sounds a little lower than the last, at random, down to this share.</summary>
    private const float LowestReloadPitch = 0.95f;
    private const float NearEye = 0.1f;
    private const float ArrowHiddenSeconds = 0.2f;
    private const float TumbleMaxSpin = 10;

    /// <summary>A shot into water goes on from just below its surface.</summary>
    private const float BelowSurface = 0.01f;

    /// <summary>The flesh hits of one shot that show blood and sound.</summary>
    private const int FleshHitsShown = 3;

    /// <summary>The flesh hits of the shot in flight.</summary>
    private int hitCount;

    /// <summary>While the finishing shot's close-up flies, the hits that land when it ends; none otherwise.</summary>
    private List<Action>? _landing;

    public void Fire()
    {
        if (damage == 0 || Player is not { } player)
        {
            return;
        }

        if (WeaponName is not null && WeaponType != WeaponType.Knife && !IsGrenade && ammo < 1 && bulletsLeft < 1)
        {
            OutOfAmmo(player);
            return;
        }

        if (!CanShoot(player))
        {
            return;
        }

        var clock = Run.Clock.PreciseTime;
        var held = clock - _pulledAt <= Run.Clock.Delta + HeldSlack;
        _pulledAt = clock;
        if (clock < _lastFireTime + (0.8 * fireRate))
        {
            return;
        }

        // A trigger pulled again after a pause restarts the beat, from the earliest the pull can have come: the frame
        // sees it at its end, and a pull late by a long frame would otherwise leave the next one too soon after it.
        // One held down is seen once a frame, so the frame that fires may come up to a frame's length after the shot
        // was due: the beat goes on from when it was due, not from the frame, or a slow or hitching machine would fire
        // slower than the weapon's rate. The frames after a long one fire what it owes, one a frame; it owes no more
        // than the longest frame that the clock counts, so that frames too slow for the rate do not pile up shots for
        // the frames after them.
        if (!held && clock - _lastFireTime > firingPauseMinimumTime)
        {
            _nextFireTime = Math.Max(clock - Run.Clock.Delta, _lastFireTime + firingPauseMinimumTime);
        }
        else
        {
            _nextFireTime = Math.Max(_nextFireTime, clock - Math.Max(fireRate, Skirmish.Engine.Timing.Clock.LongestFrame));
        }

        if (clock <= _nextFireTime - schedulingTime)
        {
            return;
        }

        if (IsMelee)
        {
            Owner.FindInParents<PlayerWeapons>()?.Owner.Find<Speaker>()?.PlayOnce(meleeSnd);
        }
        else
        {
            GameAudioControl.PlaySound(fireSnd);
        }

        _lastFireTime = _nextFireTime;
        _nextFireTime += fireRate;
        StopReload();
        if (!IsMelee)
        {
            bulletsJustFired++;
            SpawnShell(player);
        }

        (shootStartTime, shooting) = (Run.Clock.PreciseTime, true);
        _shot?.Stop();
        _shot = StartRoutine(FireOneShot());
    }

    public IEnumerator<Wait> FireOneShot()
    {
        if (Eye is not { } eye || Player is not { } player)
        {
            yield break;
        }

        if (IsMelee)
        {
            meleeActive = true;
            ShowTrail();
            if (swingSide)
            {
                CameraControl.Main?.PlayCameraAnim("CamMeleeSwingRight", BackhandNodSpeed);
                Animate("MeleeSwingRight");
            }
            else
            {
                CameraControl.Main?.PlayCameraAnim("CamMeleeSwingLeft", MeleeNodSpeed);
                Animate("MeleeSwingLeft");
            }

            yield return Wait.Seconds(meleeSwingDelay);
            meleeActive = false;
            Swing(eye, player);
            yield break;
        }

        hitCount = 0;
        if (burstFire)
        {
            burstShotsFired++;
        }

        if (doReload)
        {
            bulletsLeft--;
        }
        else
        {
            ammo--;
            RefreshMagazine();
        }

        // A pair fires its two guns in turn.
        if (isDual)
        {
            m_FireTrigger = m_FireTrigger == "FireL" ? "FireR" : "FireL";
            muzzleFlash = weaponMesh?.FindInTree(m_FireTrigger == "FireL" ? "MuzzleFlashL" : "MuzzleFlash") ?? muzzleFlash;
        }

        Animate(m_FireTrigger);

        // One flash for the shot, whatever it throws: a bullet, a volley of pellets, a rocket or a grenade.
        if (!IsGrenade)
        {
            player.WeaponEffectsComponent?.MuzzleFlash(this);
            LightMuzzle();
        }

        for (var pellet = 0; pellet < projectileCount; pellet++)
        {
            var direction = SprayDirection(eye, player);
            if (IsGrenade || projectilePoolIndex != 0)
            {
                Launch(eye, player, direction);
            }
            else if (isRPG)
            {
                var rocket = Shell.CreateShell(
                    ThisSideOfWalls(eye, MuzzlePosition(eye), out var atWall), eye.Position + (eye.Forward * TracerLength), player.Camp, player.PlayerModel.CurName,
                    WeaponName ?? "", damage);
                if (atWall)
                {
                    rocket?.Find<Shell>()?.Burst();
                }
            }
            else
            {
                Shoot(eye, direction);
            }
        }

        if (isRPG && WeaponProxy.Instance.FindWeaponByWeaponNameEnum(WeaponEnum.RPGbullet) is { } rockets)
        {
            rockets.ObtainCount--;
        }

        if (useWeaponKick && WeaponType != WeaponType.Knife)
        {
            WeaponKick(player);
        }

        if (IsGrenade && player.PlayerWeaponsComponent is { } holder)
        {
            holder.SwitchWeapon(holder.LastWeaponId - 1);
        }
    }

    /// <summary>The view's movement for a full reload, by the size of the weapon.</summary>
    private string ReloadNod => WeaponType == WeaponType.Pistol ? "CamReloadPistol"
        : weaponNumber is >= 5 and <= 7 ? "CamReloadAK47" : "CamReloadMP5";

    public void HitObject(Hit hit, Vector3 directionArg, bool isSecondCast)
    {
        if (hit.Body is { IsKinematic: false, HasGravity: true } body)
        {
            // The push is a force of force / (step x 100) for one physics step: force / 100 in all.
            body.Kick(directionArg * force / 100, hit.Point);
        }

        var layer = hit.Object.Layer;
        if (layer is Layers.Props or Layers.ClearProps && hit.Object.FindInParents<ExplosiveObject>() is { } explosive)
        {
            explosive.ApplyDamage(damage);
            Player?.UpdateHitTime();
        }
        else if (layer is Layers.RedBody or Layers.BlueBody && hit.Object.FindInParents<Npc>() is { } npc)
        {
            HitBot(hit, npc);
            return;
        }

        if (!isSecondCast)
        {
            Player?.WeaponEffectsComponent?.ImpactEffects(hit.Collider, hit.Point, false, IsMelee, hit.Normal);
            if (!hit.Collider.IsTrigger)
            {
                Player?.WeaponEffectsComponent?.BulletMarks(hit, IsMelee);
            }
        }
    }

    /// <summary>The damage left after <paramref name="metres"/> of flight; never below nothing.</summary>
    public static int FallenOff(int damage, float metres) => Math.Max(damage - (FallOffPerTenMetres * ((int)metres / 10)), 0);

    public IEnumerator<Wait> Reload()
    {
        if (!MayReload())
        {
            yield break;
        }

        Player?.zoomed = false;
        var sights = Player?.IronsightsComponent;
        var byMagazine = bulletsToReload == bulletsPerClip;
        if (byMagazine)
        {
            CameraControl.Main?.PlayCameraAnimOver(ReloadNod, MathF.Max(reloadTime, MinReloadSeconds));
            PlayReloadSound(reloadSnd, pitch: 1);
            Animate("Reload", 1 / MathF.Max(reloadTime, MinReloadSeconds));
        }

        burstState = false;
        while (true)
        {
            sights?.reloading = true;
            reloadStartTime = Run.Clock.PreciseTime;
            reloadLastDuration = reloadTime;

            // The first shell goes in at once; each later step takes its time.
            if (byMagazine || bulletsReloaded > 0)
            {
                yield return Wait.Seconds(StepSeconds);
            }

            var needed = bulletsPerClip - bulletsLeft;
            sights?.reloading = false;
            if (byMagazine)
            {
                var loaded = Math.Min(needed, ammo);
                ammo -= loaded;
                bulletsLeft += loaded;
                break;
            }

            var step = Math.Min(needed, bulletsToReload);
            var covered = ammo >= step;
            var loadedShells = Math.Min(step, ammo);
            ammo -= loadedShells;
            bulletsLeft += loadedShells;
            if (covered)
            {
                bulletsReloaded += bulletsToReload;
            }

            if (needed < 1)
            {
                bulletsReloaded = 0;
                break;
            }

            // The next step starts at once. Once nothing will be missing after it, or nothing is left to load, it is the
            // last: the weapon is closed with its own sound instead of taking another shell.
            var last = needed <= bulletsToReload || ammo < 1;
            // A step's movements last as long as the step, so that its shells are heard going in before the next begins.
            CameraControl.Main?.PlayCameraAnimOver("CamReloadSingle", MathF.Max(StepSeconds, MinReloadSeconds));
            Animate(last ? "Neutral" : "Reload", 1 / MathF.Max(StepSeconds, MinReloadSeconds));
            var scale = Run.Clock.Scale;
            PlayReloadSound(last ? reloadLastSnd : reloadSnd, Run.Random.Float(LowestReloadPitch * scale, scale));
            if (last)
            {
                reloadLastStartTime = Run.Clock.PreciseTime;
            }

            reloadEndTime = Run.Clock.PreciseTime;
            if (!MayReload())
            {
                bulletsReloaded = 0;
                break;
            }
        }

        // Shown once both counts have changed: the reserve on screen is the new one.
        RefreshMagazine();
        _reload = null;
    }

    /// <summary>On a ladder or under water the weapon is lowered: it neither fires, swings nor is drawn there.</summary>
    private static bool IsLowered => Player?.FPSWalkerComponent is { hideWeapon: true };

    /// <summary>How long the next step of a reload takes: a shotgun that is not full takes its shells in quicker.</summary>
    private float StepSeconds => isShotGun && bulletsLeft < bulletsPerClip ? reloadTime - ShotgunReloadHead : reloadTime;

    /// <summary>No reload during a swing, with the weapon lowered, in a level's first seconds, or with nothing to load.</summary>
    private bool MayReload() =>
        !meleeActive && Player is not null && !IsLowered
        && Run.Clock.SceneTime >= NoReloadAfterLoad && ammo >= 1;

    /// <summary>Through the weapon's own speaker, so that a step's pitch leaves every other sound as it is.</summary>
    private void PlayReloadSound(Sound? sound, float pitch)
    {
        if (sound is null)
        {
            return;
        }

        if (Owner.Find<Speaker>() is not { } speaker)
        {
            speaker = Owner.Add(new Speaker());
            if (Run.Instances.Find<GameAudioControl>() is not null)
            {
                GameAudioControl.AddToAudioList(speaker);
            }
        }

        speaker.Pitch = pitch;
        speaker.PlayOnce(sound);
    }

    private void RefreshMagazine()
    {
        if (!GameManager.Instance.IsGameOver)
        {
            GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType, bulletsLeft, ammo);
        }
    }

    private bool CanShoot(FPSPlayer player)
    {
        // A semi-automatic weapon fires once for each press: the latch opens as the trigger is let go.
        if (meleeActive || (semiAuto && _semiState) || IsLowered)
        {
            return false;
        }

        if (!IsMelee && (doReload ? bulletsLeft < 1 : ammo < 1))
        {
            return false;
        }

        if (IsReloading && !(bulletsToReload < bulletsPerClip && bulletsLeft >= 2 * bulletsToReload))
        {
            return false;
        }

        var now = Run.Clock.PreciseTime;
        return player.PlayerWeaponsComponent is not { switching: true } && now > startTime + readyTimeAmt;
    }

    private void OutOfAmmo(FPSPlayer player)
    {
        var holder = player.PlayerWeaponsComponent;
        if (isTestWeapon)
        {
            holder?.SwitchWeapon(holder.LastWeaponId - 1);
            return;
        }

        // The refill offer that a pull opens stops the match, so its cool-down waits there: were the frames of the same
        // pull to count, they would switch to the next weapon under the offer, and its ad would fill that one.
        if (_dryPullHeld)
        {
            return;
        }

        _dryPullHeld = true;
        if (changeCd <= 0)
        {
            changeCd = SupplyCoolDown;
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.OpenSupplyAmmoPanel, m_MaxAmmo);
            return;
        }

        semiAuto = true;
        if (firstNoAmmo)
        {
            firstNoAmmo = false;
            player.SwitchNextWeapon();
        }
        else
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.NoMoreAmmo);
        }

        GameAudioControl.PlaySound("EmptyClip_" + Run.Random.Int(0, 4));
    }

    private void SpawnShell(FPSPlayer player)
    {
        if (!spawnShell || weaponMesh?.FindInTree("ShellEject") is not { } port
            || TamObjectPool.SpawnPooledObj(shellRBPoolIndex, port.Position, port.Rotation) is not { } shell)
        {
            return;
        }

        // A running player outruns the case, which is left behind.
        var carried = player.FPSWalkerComponent is { moving: true, canRun: false } && player.Owner.Find<Body>() is { } body
            ? body.Velocity : Vector3.Zero;
        var ejection = shell.Get<ShellEjection>();
        ejection.RBPoolIndex = shellRBPoolIndex;
        ejection.InitializeShell(port.Right, port.Up, carried);
    }

    private Vector3 MuzzlePosition(SceneObject eye) => muzzleFlash?.Position ?? eye.Position;

    /// <summary>
    /// Where a rocket, an arrow or a grenade sets off: the muzzle, which reaches most of a metre ahead of the eye, or a
    /// point half a metre ahead. Held up to a wall, that point lies in the wall or past it, so the shot then sets off
    /// just this side of the wall.
    /// </summary>
    private static Vector3 ThisSideOfWalls(SceneObject eye, Vector3 start, out bool atWall)
    {
        var reach = start - eye.Position;
        atWall = Run.Physics.Ray(eye.Position, reach, reach.Length(), Layers.SightBlockers, out var wall);
        return atWall ? eye.Position + (reach.Unit * MathF.Max(wall.Distance - WallClearance, 0)) : start;
    }

    private void Shoot(SceneObject eye, Vector3 direction)
    {
        var along = eye.Forward + direction;
        var end = eye.Position + (along.Unit * TracerLength);
        if (Run.Physics.Ray(eye.Position, along, range, bulletMask, out var hit))
        {
            HitObject(hit, along, false);
            end = hit.Point;
            if (hit.Object.Tag == Tags.Water
                && Run.Physics.Ray(hit.Point + (along.Unit * BelowSurface), along, range, liquidMask, out var below))
            {
                HitObject(below, along, true);
            }
        }

        PlayerBullet.CreateBullet(MuzzlePosition(eye), end);
        if (useTracers)
        {
            EmitTracers(eye, direction);
        }
    }

    /// <summary>A streak of light along the shot, from a little beside the eye.</summary>
    private void EmitTracers(SceneObject eye, Vector3 direction) =>
        Player?.WeaponEffectsComponent?.BulletTracers(
            weaponLookDirection + direction, eye.PointToWorld(tracerOffset), tracerDist, tracerSwimDist, true);

    private void Swing(SceneObject eye, FPSPlayer player)
    {
        var along = weaponLookDirection;
        var radius = MeleeProbeShare * (player.FPSWalkerComponent?.capsuleRadius ?? 0.4f);
        var reach = range * (1 + (MeleeReachPerHeight * ((player.FPSWalkerComponent?.standingCapsuleheight ?? 2.24f) - 2.24f)));
        if (Run.Physics.Sweep(Convex.Ball(radius), eye.Position, along, reach, bulletMask, out var hit))
        {
            GameAudioControl.PlaySound(hit.Object.Layer is Layers.RedBody or Layers.BlueBody
                ? "knife_hit" + Run.Random.Int(1, 4)
                : "knife_hitwall1");
            HitObject(hit, along, false);
        }
        else if (Run.Physics.Ray(eye.Position, along, range, bulletMask, out hit))
        {
            HitObject(hit, along, false);
        }
    }

    private void Launch(SceneObject eye, FPSPlayer player, Vector3 direction)
    {
        var start = ThisSideOfWalls(eye, eye.Position + (eye.Right * 0.01f) + (eye.Forward * 0.5f), out _);
        var thrown = projectilePoolIndex != 0
            ? TamObjectPool.SpawnPooledObj(projectilePoolIndex, start, eye.Rotation)
            : null;
        if (thrown is null)
        {
            return;
        }

        // Loosed early, a drawn weapon still carries half a draw.
        var draw = fireOnRelease ? MathF.Max(fireHoldMult, 0.5f) : 1;
        if (thrown.Find<Body>() is { } body)
        {
            (body.Velocity, body.Spin) = (Vector3.Zero, Vector3.Zero);
            var speed = pullProjectileForce ? (projectileForce * draw) + minimumProjForce : projectileForce;
            body.Kick(direction * speed * body.Mass);
            Tumble(thrown, body);
        }

        if (thrown.Find<ArrowObject>() is { } arrow)
        {
            (arrow.damage, arrow.velFactor, arrow.damageAddAmt, arrow.weaponName) = (damage, draw, arrow.damageAdd * draw, WeaponName ?? "");

            // Like a bullet, an arrow flies past the bodies of the player's own side.
            var ownSide = LayerSet.Of(Layers.RedBody, Layers.BlueBody).Bits & ~bulletMask.Bits;
            arrow.rayMask = new LayerSet(arrow.rayMask.Bits & ~ownSide);

            // Drawn this close to the eye, an arrow would fill the view for its first frames.
            arrow.visibleDelay = eye.Find<Skirmish.Engine.Graphics.Camera>() is { Near: < NearEye } ? ArrowHiddenSeconds : 0;
            arrow.InitializeProjectile();
        }

        if (thrown.Find<GrenadeObject>() is { } grenade)
        {
            // Held longer, the grenade has less of its fuse left to burn.
            grenade.fuseTimeAmt = (fuseTime * (1 - (fireOnRelease ? fireHoldMult : 0))) + 0.2f;
            grenade.SetNpcInformation(player.Camp, player.PlayerModel.CurName);
            grenade.Explosive?.explosionDamage = MathF.Max(grenade.Explosive.explosionDamage, damage);
        }

        if (thrown.Find<MGLBullet>() is { } shell)
        {
            // It bursts with the weapon's damage, its level's included, as a rocket does.
            shell.m_Damage = damage;
            thrown.Find<ExplosiveObject>()?.explosionDamage = damage;
        }

        // A grenade is spent once, as it leaves the hand.
        if (IsGrenade)
        {
            player.PlayerEntity.GrenadeNum--;
        }
    }

    private void HitBot(Hit hit, Npc npc)
    {
        if (Player is not { } player)
        {
            return;
        }

        if (player.isInfected)
        {
            npc.Infected(player.PlayerModel.CurName);
            return;
        }

        var muzzle = muzzleFlash?.Position ?? hit.Point;
        var dmg = FallenOff(damage, Vector3.Distance(muzzle, hit.Point));
        var headShot = hit.Object.Name == BodyName.Head;
        var strike = muzzleFlash?.Forward ?? weaponLookDirection;
        var name = player.PlayerModel.CurName;

        // A volley into a body bleeds and sounds for its first few pellets only, not for every one.
        var bleeds = hit.Object.Tag != Tags.Flesh || ++hitCount <= FleshHitsShown;
        var bloodAt = hit.Object.Tag == Tags.Flesh ? hit.Point - (weaponLookDirection * 0.2f) : hit.Point;
        var melee = IsMelee;

        // What the hit shows, its number, marker and blood, comes as it lands: with the finishing shot's close-up,
        // once the bullet gets there, and not while the world stands still as it flies.
        void Land()
        {
            if (!GameManager.Instance.IsGameOver && player.MouseLookComponent?.CameraObj?.Find<Skirmish.Engine.Graphics.Camera>() is { } camera)
            {
                // The figure is the health that the hit takes, a campaign's share for the weapon included.
                var hurts = !npc.IgnoresHits;
                var text = hurts
                    ? npc.HealthLost(dmg, headShot, WeaponName).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : Language.GetLanguage(LanguageKey.Invincible);
                GamePanelMediator.GamePanelExpan?.CreateDamage(text, camera.WorldToScreen(hit.Point), headShot && hurts);
            }

            npc.Hit(name, WeaponName, dmg, headShot, strike, hit.Body);
            player.UpdateHitTime();
            if (bleeds)
            {
                player.WeaponEffectsComponent?.ImpactEffects(hit.Collider, bloodAt, false, melee, hit.Normal);
            }
        }

        if (_landing is { } waiting)
        {
            // The finishing shot is already in flight: the rest of its pellets land with it.
            waiting.Add(Land);
        }
        else if (npc.CanKill(dmg, headShot, WeaponName) && IsLastKill() && Vector3.DistanceSquared(muzzle, hit.Point) > CloseUpMinimumDistance * CloseUpMinimumDistance)
        {
            player.zoomed = false;
            player.ShowSight(false);
            List<Action> landing = [Land];
            _landing = landing;
            BulletCloseUp.CreateBulletCloseUp(
                isShotGun ? BulletCloseUp.PelletPath : BulletCloseUp.BulletPath, muzzle, hit.Point, player.MouseLookComponent?.CameraObj,
                () =>
                {
                    _landing = null;
                    foreach (var hitLands in landing)
                    {
                        hitLands();
                    }

                    Run.Clock.Scale = 1;
                });
        }
        else
        {
            Land();
        }
    }

    private static bool IsLastKill() => GameManager.Instance.NpcManager switch
    {
        PveNpcManager pve when GameManager.Instance.CurGameMode == GameMode.Mission => pve.NeedKillNum - pve.KillNum == 1,
        MountainSnipeNpcManager sniper when GameManager.Instance.CurGameMode == GameMode.MountainSniper => sniper.NeedKillNum - sniper.KillNum == 1,
        _ => false,
    };

    private Vector3 SprayDirection(SceneObject eye, FPSPlayer player)
    {
        SpreadPerShot = 1.2f;
        var crouch = player.FPSWalkerComponent is { crouched: true } ? 0.75f : 1;
        // Through the scope a rifle's round goes where the cross-hair points: a third of its spread would still miss a
        // head at 50 m, held dead centre.
        var spread = WeaponType == WeaponType.Sniper && player.IsShowSight ? 0
            : crouch * (player.zoomed && !IsMelee ? shotSpread / 3 : shotSpread);
        var over = bulletsJustFired - shotsBeforeRecoil;
        SpreadPerShot = !useRecoilIncrease ? 1 : over > 0 ? MathF.Pow(over + 1, 1.2f / aimDirRecoilIncrease) : 1.2f;
        if (starExpand < StarCap)
        {
            starExpand += StarPerShot;
        }

        // A shot leaves along the look plus this, so it strays by half of k either way.
        var k = spread * SpreadPerShot;
        var local = new Vector3(k * (1 - (2 * Run.Random.NextFloat())), k * (1 - (2 * Run.Random.NextFloat())), 1);
        return eye.DirectionToWorld(local);
    }

    private void WeaponKick(FPSPlayer player)
    {
        if (player.MouseLookComponent is not { } look)
        {
            return;
        }

        if (CameraControl.Main is { thirdPersonActive: true })
        {
            return;
        }

        var walker = player.FPSWalkerComponent;

        // Aimed, or lying on the ground, the weapon is braced and kicks no more than it is built to.
        var braced = player.zoomed || walker is { prone: true };
        var scale = braced ? 1 : walker is { crouched: true, moving: true } ? 2.75f : 1.75f;
        var (up, side) = (kickUp * scale, kickSide * scale);
        var roll = braced ? kickRoll : kickRoll * 0.5f;
        var pitch = Run.Random.Float(1.5f * up, 2 * up);
        var yaw = Run.Random.Float(-2 * side, 2 * side);
        randZkick = 1.5f * (Run.Random.NextFloat() > 0.5f ? Run.Random.Float(0.5f * roll, roll) : Run.Random.Float(-roll, -0.5f * roll));
        if (look.CameraObj is { } camera)
        {
            var kicked = Quaternion.FromAngles(camera.LocalAngles.X - pitch, camera.LocalAngles.Y - yaw, camera.LocalAngles.Z);
            camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, kicked, 0.1f);
        }

        if (useViewClimb && !look.dzAiming)
        {
            var over = bulletsJustFired - shotsBeforeRecoil;
            var growth = !useRecoilIncrease ? 1 : walker is { prone: true } ? 0.5f : over > 0 ? MathF.Pow(over + 1, 1.2f / viewKickIncrease) : 1.2f;
            look.recoilY += (useRecoilIncrease ? growth / 6 : 1) * pitch * 0.125f * viewClimbUp;
            look.recoilX += (useRecoilIncrease ? growth * 0.5f : 1) * ((yaw * 0.25f * viewClimbSide) + viewClimbRight);
        }
    }

    /// <summary>A thrown thing turns over as it flies, end over end and a little sideways.</summary>
    private void Tumble(SceneObject thrown, Body body)
    {
        if (projRotUp <= 0 && projRotSide <= 0)
        {
            return;
        }

        body.MaxSpin = TumbleMaxSpin;
        body.Spin += thrown.DirectionToWorld(new Vector3(
            Run.Random.Float(projRotUp, 1.5f * projRotUp), Run.Random.Float(projRotSide, 1.5f * projRotSide), 0));
    }

    private void ShowTrail()
    {
        if (trail is not { } streak)
        {
            return;
        }

        // On the queue, which outlives the weapon, so that a switch in mid-swing does not leave the streak hanging.
        ZelSDK.Tools.MainThreadQueue.executeCoroutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(TrailWaitTime);
            streak.Active = false;
            streak.Active = true;
            yield return Wait.Seconds(TrailShowTime);
            streak.Active = false;
        }
    }
}
