# Shared by ./play, ./test and ./lab, which source it.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# What the game needs: its fonts, and the X and OpenGL libraries that SDL loads.
game_packages=(fontconfig libfontconfig1 fonts-play fonts-noto-cjk libgl1 libgl1-mesa-dri libglx-mesa0
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)
# What it takes to open a window on a virtual screen and to click, minimise and close it.
screen_packages=(xvfb xauth xdotool openbox)

fail() {
    echo "$*" >&2
    exit 1
}

# Installs those of the named Debian packages that are missing. Other systems are left to their owners.
install_packages() {
    command -v dpkg-query > /dev/null && command -v apt-get > /dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        dpkg-query -W -f '${db:Status-Status}\n' "$package" 2> /dev/null | grep -qx installed || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    local advice="Install them with: sudo apt-get install ${missing[*]}"
    if ((EUID != 0)); then
        command -v sudo > /dev/null || fail "Debian packages are missing. $advice"
        as_root=(sudo)
    fi
    echo "Installing missing Debian packages: ${missing[*]}" >&2
    # One unreachable source must not stop what the others can supply.
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
        fail "The missing packages could not be installed. $advice"
}

# Builds a project or the solution; the compiler is heard only if it has something to say.
build() {
    command -v dotnet > /dev/null || fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
    echo "Building..." >&2
    local output
    output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1) || fail "$output"
}
