# Sourced by the project's scripts, in its root, in tools/ and in .ci/: makes sure that the machine has what they need.

PLAY_PACKAGES="libx11-6 libgl1 libgl1-mesa-dri libxi6 libxrandr2 libxcursor1 libxinerama1 libfontconfig1 fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji"
# strace shows a test which of the save's writes reach the disk.
TEST_PACKAGES="$PLAY_PACKAGES xvfb xauth strace"
# CI also plays the game in a window under a window manager, presses its keys and looks at it, and reads its save.
CI_PACKAGES="$TEST_PACKAGES openbox xdotool x11-utils imagemagick sqlite3"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The game's threads share two of the C library's heaps, where each would take one of its own: in the heap of any of
# the software renderer's sixty-odd threads a block of a megabyte or so now and then stays for good, and over a hundred
# matches those heaps held 3 MB more (see src/Engine.Raylib/NativeHeap.cs). The library reads it as the process starts.
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}
# The SDK speaks the machine's language, and the scripts read what it says ("Passed!", "Failed:"): on a machine set to
# German each class would fail alone and each break would be stale.
export DOTNET_CLI_UI_LANGUAGE=en

need_packages() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Skirmish needs your distribution's counterparts of these Debian packages: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

need_dotnet() {
  if ! dotnet --list-sdks 2>/dev/null | grep -qE '^[1-9][0-9]\.'; then
    echo "Skirmish needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
}
