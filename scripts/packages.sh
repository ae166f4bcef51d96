# Sourced by play.sh and test.sh.

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
    libfontconfig1 fonts-roboto-unhinted fonts-noto-cjk)
TEST_PACKAGES=(xvfb xauth xdotool openbox xz-utils)

# On Debian and its relatives, installs those of the named packages that are missing. Elsewhere it does nothing.
install_missing() {
    command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0

    # One query for them all: one each would take a good part of a launch that needs no build.
    local package status missing=() as_root=()
    local -A installed=()
    while IFS=$'\t' read -r package status; do
        if [[ $status == *' ok installed' ]]; then installed[$package]=1; fi
    done < <(dpkg-query -W -f '${Package}\t${Status}\n' "$@" 2>/dev/null || true)
    for package in "$@"; do
        [ -n "${installed[$package]-}" ] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" -ne 0 ]; then
        if ! command -v sudo >/dev/null; then
            echo "Missing system packages. As root, run: apt-get install ${missing[*]}" >&2
            return 1
        fi
        as_root=(sudo)
    fi
    echo "Installing ${missing[*]}"
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}
